namespace Quorvel.Hosting;

/// <summary>What a command line asks the program to do before (or instead of) opening the window.</summary>
public enum CommandAction
{
    /// <summary>Open the window and play.</summary>
    Play,
    /// <summary>Print the version and stop.</summary>
    ShowVersion,
    /// <summary>Print the usage and stop.</summary>
    ShowHelp,
    /// <summary>The command line could not be understood: print the error and stop with a failure.</summary>
    Fail,
}
