/*
 * Tests how arguments become a CommandLine, and how that answers on the terminal without starting
 * the game. Parse sorts the arguments into an action, paths and at most one reported unknown
 * option; AnswerAlone then writes to the writers it is given and returns an exit code, or null
 * when the game should go on and play. The remaining tests cover the choice of language from
 * environment variables and the completeness of the translated texts, which are indexed by the
 * same language number.
 */
using Quorvel.Hosting;

namespace Quorvel.Tests.Hosting;

/// <summary>The command line: options answered alone, picture paths kept, unknown options refused.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// Help wins over version in either order. A bare "--" ends the options, so what follows is a
    /// path even if it starts with a dash, and a single "-" is a path as well. Paths are kept even
    /// when the action is not Play.
    /// </summary>
    [Theory]
    [InlineData(new string[0], CommandAction.Play, new string[0])]
    [InlineData(new[] { "--version" }, CommandAction.ShowVersion, new string[0])]
    [InlineData(new[] { "--help" }, CommandAction.ShowHelp, new string[0])]
    [InlineData(new[] { "--version", "-h" }, CommandAction.ShowHelp, new string[0])]
    [InlineData(new[] { "-h", "--version" }, CommandAction.ShowHelp, new string[0])]
    [InlineData(new[] { "cat.png", "/tmp/my dog.jpg" }, CommandAction.Play, new[] { "cat.png", "/tmp/my dog.jpg" })]
    [InlineData(new[] { "--", "--version", "-x.png" }, CommandAction.Play, new[] { "--version", "-x.png" })]
    [InlineData(new[] { "-" }, CommandAction.Play, new[] { "-" })]
    [InlineData(new[] { "a.png", "--version" }, CommandAction.ShowVersion, new[] { "a.png" })]
    public void Options_and_paths_are_told_apart(string[] args, CommandAction action, string[] paths)
    {
        var command = CommandLine.Parse(args);

        Assert.Equal(action, command.Action);
        Assert.Equal(paths, command.Paths);
        Assert.Null(command.UnknownOption);
    }

    [Theory]
    [InlineData("--versio")]
    [InlineData("--version=2")]
    [InlineData("-v")]
    [InlineData("--fullscreen")]
    public void An_unknown_option_fails_with_a_message_naming_it(string option)
    {
        // The bad option sits between a path and a valid --version, so the failure has to win over
        // both.
        var command = CommandLine.Parse(["pic.png", option, "--version"]);
        var output = new StringWriter();
        var error = new StringWriter();

        int? exit = command.AnswerAlone(output, error, language: 0);

        Assert.Equal(CommandAction.Fail, command.Action);
        Assert.NotEqual(0, exit);
        // Usage errors go to the error writer alone, which keeps standard output empty for scripts
        // that read it.
        Assert.Equal("", output.ToString());
        Assert.Contains(option, error.ToString());
        Assert.Contains("quorvel --help", error.ToString());
    }

    [Fact]
    public void The_version_printed_is_the_one_the_menu_shows()
    {
        using var player = new HeadlessPlayer();
        var output = new StringWriter();

        int? exit = CommandLine.Parse(["--version"]).AnswerAlone(output, TextWriter.Null, language: 0);

        Assert.Equal(0, exit);
        // The pattern has no end anchor, so a suffix after the three numbers is allowed.
        Assert.Matches(@"^\d+\.\d+\.\d+", GameVersion.Text);
        Assert.Equal($"Quorvel {GameVersion.Text}", output.ToString().TrimEnd());
        Assert.Equal(GameVersion.Text, player.Game.version_string);
    }

    [Fact]
    public void Playing_answers_nothing()
    {
        var output = new StringWriter();
        // One writer serves as both output and error, so a single check shows that neither was
        // written to.
        Assert.Null(CommandLine.Parse(["a.png"]).AnswerAlone(output, output, language: 0));
        Assert.Equal("", output.ToString());
    }

    /// <summary>
    /// LANGUAGE, LC_ALL and LC_MESSAGES each take precedence over LANG, even when LC_ALL is just
    /// "C". LANGUAGE may be a list: in "sv:fr:de" there are no Swedish texts, so French, number 3,
    /// is taken. Region, encoding and letter case do not matter, as "ES_es@euro" gives 2.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, null, 0)]
    [InlineData(null, null, null, "de_AT.UTF-8", 1)]
    [InlineData(null, "ru_RU.UTF-8", null, "de_DE.UTF-8", 5)]
    [InlineData("sv:fr:de", null, null, "en_GB.UTF-8", 3)]
    [InlineData("", null, "pt_BR", "C", 6)]
    [InlineData(null, "C", null, "es_ES.UTF-8", 0)]
    [InlineData(null, null, null, "it", 4)]
    [InlineData(null, null, null, "ES_es@euro", 2)]
    public void The_terminal_language_picks_the_texts(string? language, string? lcAll, string? lcMessages, string? lang, int expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["LANGUAGE"] = language,
            ["LC_ALL"] = lcAll,
            ["LC_MESSAGES"] = lcMessages,
            ["LANG"] = lang,
        };
        // The lookup is passed in as a function, so the language settings of the machine running
        // the tests play no part.
        Assert.Equal(expected, CommandLineTexts.LanguageFrom(name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void Every_text_exists_in_all_seven_languages()
    {
        foreach (var texts in new[] { CommandLineTexts.Usage, CommandLineTexts.VersionOption, CommandLineTexts.HelpOption, CommandLineTexts.UnknownOption, CommandLineTexts.TryHelp })
        {
            Assert.Equal(7, texts.Length);
            Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t)));
        }
        // The option's name is put in at {0}; a translation without it would not tell the player
        // what was wrong.
        Assert.All(CommandLineTexts.UnknownOption, t => Assert.Contains("{0}", t));
        for (int language = 0; language < 7; language++)
        {
            Assert.Contains("--version", CommandLineTexts.Help(language));
            Assert.Contains("--bad", CommandLineTexts.Unknown(language, "--bad"));
        }
    }
}
