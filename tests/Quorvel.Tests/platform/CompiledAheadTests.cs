/*
 * Runs CompiledAhead.Compile over two assemblies and compares the methods it returns, written as
 * "Type.Method". The game's assembly shows that access and static or instance form don't matter;
 * this test assembly holds small nested types that show which methods are left out.
 */
using System.Runtime.CompilerServices;
using Quorvel.Platform;

namespace Quorvel.Tests.Platform;

/// <summary>Compiling ahead the methods that the precompiled package leaves to the runtime.</summary>
public class CompiledAheadTests
{
    [Fact]
    public void The_game_s_marked_methods_are_compiled_whatever_their_access()
    {
        var compiled = CompiledAhead.Compile(typeof(TileBoard).Assembly).Select(m => m.DeclaringType!.Name + "." + m.Name).ToList();

        Assert.Contains("TileBoard.SetColumn", compiled);           // public, on an instance
        Assert.Contains("PaletteChoice.Choose", compiled);          // static, in an internal type
        Assert.Contains("SceneManagement.count_colours", compiled); // a preparation step
        Assert.DoesNotContain("TileBoard.SetTilePacked", compiled);
    }

    [Fact]
    public void Open_generic_code_is_passed_over_and_only_marked_methods_are_taken()
    {
        // Only methods of types nested in this class count, so other marked methods in the test
        // assembly can't upset the exact list.
        var compiled = CompiledAhead.Compile(typeof(CompiledAheadTests).Assembly)
            .Where(m => m.DeclaringType!.DeclaringType == typeof(CompiledAheadTests))
            .Select(m => m.DeclaringType!.Name + "." + m.Name);

        Assert.Equal(["Marked.Hot"], compiled);
    }

    private static class Marked
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static int Hot(int x) => x * 3;

        /// <summary>
        /// Marked, but left out: T is open, so there is no single concrete method to compile.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static T Echo<T>(T value) => value;

        public static int Cold(int x) => x + 1;
    }

    private static class MarkedGeneric<T>
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static T Echo(T value) => value;
    }
}
