/*
 * Calls the controller's phrase methods with used_language set directly, then checks the answer
 * and the log; no scene or label is needed. A fresh controller and log per test case keep the log
 * checks exact.
 */
using Quorvel.Platform;

namespace Quorvel.Tests.Localisation;

/// <summary>The phrases the game builds at run time, in the current language.</summary>
public sealed class PhraseTests
{
    private readonly SceneManagement game = new() { Player = new PlayerServices(new GameLog(echoToStandardError: false)) };

    /// <summary>
    /// Calls the method by name so that one theory can cover them all. It must be public and take
    /// no arguments, or the call fails.
    /// </summary>
    private string Phrase(string name) => (string)typeof(SceneManagement).GetMethod(name)!.Invoke(game, null)!;

    [Theory]
    [InlineData(3, "what_to_call_one_image_text", "UNE IMAGE POUR CE CRITÈRE")]
    [InlineData(2, "what_to_call_images_text", "IMÁGENES")]
    [InlineData(6, "what_to_call_DONE", "COMPLETO")]
    [InlineData(3, "what_to_call_preparing_image_text", "PRÉPARATION DE L'IMAGE")]
    [InlineData(5, "what_to_call_colors_text", "ЦВЕТА")]
    [InlineData(5, "what_to_call_of_text", "ИЗ")]
    [InlineData(0, "what_to_call_max_colors_text", "CHOSEN MAX COLOURS:")]
    [InlineData(1, "what_to_call_no_images_text", "KEINE BILDER MIT DIESEN KRITERIEN")]
    public void Phrases_answer_upper_cased_in_the_current_language(int language, string phrase, string expected)
    {
        game.used_language = language;

        Assert.Equal(expected, Phrase(phrase));
        // An empty log shows that the language was recognised and not answered by the English
        // fallback.
        Assert.Empty(game.Log.Entries);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void An_unexpected_language_answers_in_english_and_is_left_as_it_is(int language)
    {
        game.used_language = language;

        Assert.Equal("DONE", game.what_to_call_DONE());
        // Asking for a phrase only reads the setting: with 7 the answer is English, yet
        // used_language stays 7 and one warning names it.
        Assert.Equal(language, game.used_language);
        Assert.Equal(["unexpected language: " + language], game.Log.Messages(LogLevel.Warning));
    }
}
