using Quorvel.Platform;

namespace Quorvel;

/// <summary>The list-building utilities at the root of the controller's class chain.</summary>
public class FunctionalDataManager : SceneComponent
{
    // The last result of each family of list builders.
    public List<int> result_cil = new();
    public List<IntPair> result_ci2l = new();
    public List<string> result_csl = new();
    public List<bool> result_cbl = new();

    // Pair building: the first half waits here until its second half arrives.
    public int first_ci2l;
    public bool doing_first_ci2l = true;
}
