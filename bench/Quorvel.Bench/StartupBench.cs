using BenchmarkDotNet.Attributes;
using Quorvel.Hosting;

namespace Quorvel.Bench;

/// <summary>
/// From nothing to the main menu: the scene with every screen and the full catalogue of 1 824
/// pictures (headers only), then the first frame, which tags the catalogue, fills the chooser's
/// first page and shows the menu. The budget is 300 ms.
/// </summary>
[MemoryDiagnoser]
public class StartupBench
{
    [Benchmark]
    public bool SceneAndFirstFrame()
    {
        using var player = new HeadlessPlayer();
        player.Frame();
        return player.Game.initiated && player.Game.canvasmode == "menu";
    }
}
