using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvel.Platform;

/// <summary>
/// Compiles, on a thread of its own, every method of an assembly that is marked to be compiled fully
/// optimised. The player's precompiled package leaves exactly those methods out, keeping them for the
/// runtime's optimising compiler, so each would otherwise be compiled at its first call: for the
/// preparation's steps that is inside the first picture's frames, a few milliseconds a method.
/// </summary>
public static class CompiledAhead
{
    private static int started;

    /// <summary>Starts the compiling once per process; later calls do nothing.</summary>
    public static void StartOnce(Assembly assembly)
    {
        if (Interlocked.Exchange(ref started, 1) != 0)
        {
            return;
        }
        // A background thread: a player who quits at once is not kept waiting for it.
        var thread = new Thread(() => Compile(assembly)) { IsBackground = true, Name = "compile ahead", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    /// <summary>Compiles the marked methods now, on the calling thread, and returns them.</summary>
    public static IReadOnlyList<MethodInfo> Compile(Assembly assembly)
    {
        var compiled = new List<MethodInfo>();
        foreach (var method in Marked(assembly))
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            compiled.Add(method);
        }
        return compiled;
    }

    // In the trimmed package the types and methods that nothing calls are gone, and the reflection
    // below no longer sees them. That loses nothing here: a method that is never called needs no
    // compiling, and every marked method the game does call is kept with its marking.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only methods the game calls need compiling ahead, and the trimmer keeps exactly those.")]
    [UnconditionalSuppressMessage("Trimming", "IL2065", Justification = "Only methods the game calls need compiling ahead, and the trimmer keeps exactly those.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Only methods the game calls need compiling ahead, and the trimmer keeps exactly those.")]
    private static IEnumerable<MethodInfo> Marked(Assembly assembly)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            // Open generic code has no one compiled form to make ahead.
            if (type.ContainsGenericParameters)
            {
                continue;
            }
            foreach (var method in type.GetMethods(all))
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters
                    && (method.MethodImplementationFlags & MethodImplAttributes.AggressiveOptimization) != 0)
                {
                    yield return method;
                }
            }
        }
    }
}
