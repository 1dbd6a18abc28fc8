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

    // The colour keys of step 7 again as an integer table, since step 8 looks one up per pixel and a
    // text key per pixel cost most of the step on large boards. Only keys whose channels are
    // multiples of 8 can ever be looked up; the table remembers the text table it mirrors, so a text
    // table replaced from outside is mirrored afresh before it is used.
    private const int QuantisedKeys = 32 * 32 * 32;
    private const int NoPaletteIndex = int.MinValue;
    private int[] palette_index_by_key = [];
    private Dictionary<string, int>? palette_index_by_key_source;
    private int palette_index_by_key_count;

    // Scratch values of the current pixel and the distance search.
    public Colour thecolor;
    public int col_g;
    public int temp_index;
    public int closest_calc;
    public int this_dist;
}
