namespace Quorvel.Hosting;

/// <summary>
/// The game's command line, read once before anything else happens: options the program answers
/// by itself (the version, the usage) and picture paths handed to the game, such as the files a
/// desktop's "Open with" passes. Reading never touches the disk, so `--version` works even where
/// the data folder can't be made.
/// </summary>
public sealed record CommandLine(CommandAction Action, IReadOnlyList<string> Paths, string? UnknownOption)
{
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var paths = new List<string>();
        var action = CommandAction.Play;
        bool optionsEnded = false;
        foreach (string arg in args)
        {
            // After "--" everything is a file name, so a picture called "-sunset.png" can still be opened.
            if (optionsEnded || arg == "-" || !arg.StartsWith('-'))
            {
                paths.Add(arg);
                continue;
            }
            switch (arg)
            {
                case "--":
                    optionsEnded = true;
                    break;
                case "--version":
                    // Help wins over the version when both are asked for, as most programs do.
                    if (action == CommandAction.Play)
                    {
                        action = CommandAction.ShowVersion;
                    }
                    break;
                case "--help":
                case "-h":
                    action = CommandAction.ShowHelp;
                    break;
                default:
                    return new CommandLine(CommandAction.Fail, paths, arg);
            }
        }
        return new CommandLine(action, paths, null);
    }

    /// <summary>
    /// Answers the options the program handles alone: prints the version or the usage, or the
    /// error for an option it doesn't know. Returns the exit code, or null when the game should start.
    /// </summary>
    public int? AnswerAlone(TextWriter output, TextWriter error, int language)
    {
        switch (Action)
        {
            case CommandAction.ShowVersion:
                output.WriteLine($"Quorvel {GameVersion.Text}");
                return 0;
            case CommandAction.ShowHelp:
                output.Write(CommandLineTexts.Help(language));
                return 0;
            case CommandAction.Fail:
                error.Write(CommandLineTexts.Unknown(language, UnknownOption ?? ""));
                return 2;
            default:
                return null;
        }
    }
}
