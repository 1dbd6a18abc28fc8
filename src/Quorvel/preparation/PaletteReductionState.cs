// The working data that turns a catalogue picture into a palette and a reduced picture.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // Histogram: 33 buckets by quantised red, colours and their pixel counts in parallel.
    public List<List<Colour>> procedural_palette = new();
    public List<List<int>> procedural_count = new();

    // Candidates by descending count, and their weights in a reduction pass. A weight is a count
    // times a distance, which outgrows 32 bits on pictures of a few million pixels.
    public List<Colour> sorted_procedural_palette = new();
    public List<int> sorted_procedural_count = new();
    public List<long> distancefactor_closest = new();

    // The palette and the reduced picture.
    public List<Colour> palette = new();
    public Picture? thepic;

    // Scratch values of the current pixel and the distance search.
    public Colour thecolor;
    public int col_g;
    public int temp_index;
    public int closest_calc;
    public int this_dist;
}
