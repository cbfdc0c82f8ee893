using System.Runtime;

namespace FalseFloor.Engine;

/// <summary>
/// Has the runtime note, in a file beside the program, which methods it compiles as the program runs, and compile those on an
/// idle core from the start of the next launch, in the order they were first wanted, before the main thread comes to them.
/// Without it the first frame waited for some 130 ms of compiling on the main thread, about a quarter of its time. Where the
/// folder cannot be written, or the file is damaged or of another build, the runtime goes without it and says nothing.
/// </summary>
public static class StartupProfile
{
    const string FileName = "startup.jit-profile";

    /// <summary>Call first thing in a program's entry point, before it does anything else.</summary>
    public static void Start()
    {
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(FileName);
    }
}
