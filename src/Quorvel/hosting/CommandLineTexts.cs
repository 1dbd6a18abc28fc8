namespace Quorvel.Hosting;

/// <summary>
/// What the command line prints, in the game's seven languages (English, German, Spanish, French,
/// Italian, Russian, Portuguese). The stored language can't be read before the data folder is
/// touched, and the command line answers before that, so the terminal's own language settings pick
/// the text.
/// </summary>
public static class CommandLineTexts
{
    public const string ProgramName = "quorvel";

    private static readonly string[] Codes = ["en", "de", "es", "fr", "it", "ru", "pt"];

    public static readonly string[] Usage =
    [
        "usage: quorvel [--version] [--help] [PICTURE...]",
        "Aufruf: quorvel [--version] [--help] [BILD...]",
        "uso: quorvel [--version] [--help] [IMAGEN...]",
        "usage : quorvel [--version] [--help] [IMAGE...]",
        "uso: quorvel [--version] [--help] [IMMAGINE...]",
        "использование: quorvel [--version] [--help] [ИЗОБРАЖЕНИЕ...]",
        "uso: quorvel [--version] [--help] [IMAGEM...]",
    ];

    public static readonly string[] VersionOption =
    [
        "print the version and quit",
        "die Version ausgeben und beenden",
        "muestra la versión y termina",
        "affiche la version et quitte",
        "mostra la versione ed esce",
        "показать версию и выйти",
        "mostra a versão e sai",
    ];

    public static readonly string[] HelpOption =
    [
        "print this help and quit",
        "diese Hilfe ausgeben und beenden",
        "muestra esta ayuda y termina",
        "affiche cette aide et quitte",
        "mostra questo aiuto ed esce",
        "показать эту справку и выйти",
        "mostra esta ajuda e sai",
    ];

    public static readonly string[] UnknownOption =
    [
        "unknown option: {0}",
        "unbekannte Option: {0}",
        "opción desconocida: {0}",
        "option inconnue : {0}",
        "opzione sconosciuta: {0}",
        "неизвестный параметр: {0}",
        "opção desconhecida: {0}",
    ];

    public static readonly string[] TryHelp =
    [
        "Try \"quorvel --help\".",
        "Mehr dazu mit \"quorvel --help\".",
        "Pruebe \"quorvel --help\".",
        "Essayez « quorvel --help ».",
        "Provare \"quorvel --help\".",
        "Попробуйте «quorvel --help».",
        "Experimente \"quorvel --help\".",
    ];

    /// <summary>
    /// The language id the terminal asks for: the first of LANGUAGE's list, LC_ALL, LC_MESSAGES and
    /// LANG that names one of the game's languages ("de_AT.UTF-8" is German); English otherwise.
    /// </summary>
    public static int LanguageFrom(Func<string, string?> environment)
    {
        foreach (string name in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = environment(name);
            if (string.IsNullOrEmpty(value))
            {
                continue;
            }
            foreach (string entry in value.Split(':', StringSplitOptions.RemoveEmptyEntries))
            {
                int id = Array.IndexOf(Codes, LanguageCode(entry));
                if (id >= 0)
                {
                    return id;
                }
            }
            // A set variable hides the ones after it, even when it names a language we lack (as "C" does).
            return 0;
        }
        return 0;
    }

    public static string Help(int language) =>
        $"{Pick(Usage, language)}\n  --version   {Pick(VersionOption, language)}\n  --help      {Pick(HelpOption, language)}\n";

    public static string Unknown(int language, string option) =>
        $"{ProgramName}: {string.Format(System.Globalization.CultureInfo.InvariantCulture, Pick(UnknownOption, language), option)}\n{Pick(TryHelp, language)}\n";

    private static string LanguageCode(string locale)
    {
        int end = locale.IndexOfAny(['_', '.', '@', '-']);
        return (end >= 0 ? locale[..end] : locale).ToLowerInvariant();
    }

    private static string Pick(string[] texts, int language) =>
        texts[language >= 0 && language < texts.Length ? language : 0];
}
