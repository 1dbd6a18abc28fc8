/*
 * Applies languages to a controller whose label nodes are bare stand-alone objects, then compares
 * the texts with the label table and with literal expectations. The constructor fills the node
 * fields by reflection and supplies seven flags and seven pairs of help pictures, set_language
 * writes into them, and TextOf reads a label back by field name. Dispose removes the preferences
 * folder afterwards.
 */
using Quorvel.Platform;

namespace Quorvel.Tests.Localisation;

/// <summary>The label table: one text per language, written upper case where it should be.</summary>
public sealed class LabelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so a fresh name per instance keeps cases
    /// from reading one another's preferences.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvel-labels-" + Guid.NewGuid().ToString("N"));
    private readonly SceneManagement game;

    /// <summary>A controller with a fresh node for every label of the table, not only those the screens built so far.</summary>
    public LabelTests()
    {
        var log = new GameLog(echoToStandardError: false);
        game = new SceneManagement { Player = new PlayerServices(log), Prefs = new PrefsStore(folder, log) };
        // Picks the public fields declared exactly as UiNode; fields of a derived node type are
        // passed over. A label field added to the controller is therefore covered without a change
        // here, as long as it keeps that type.
        foreach (var field in typeof(SceneManagement).GetFields().Where(f => f.FieldType == typeof(UiNode)))
        {
            field.SetValue(game, new UiNode(field.Name));
        }
        // One picture per language id, 0 to 6, each a separate object, so the tests can tell by
        // reference which one was chosen.
        game.Languageflags = [.. Enumerable.Range(0, 7).Select(i => Picture.Create(3, 2, "flag" + i))];
        game.Help1_Images = [.. Enumerable.Range(0, 7).Select(i => Picture.Create(1, 1, "browse" + i))];
        game.Help2_Images = [.. Enumerable.Range(0, 7).Select(i => Picture.Create(1, 1, "paint" + i))];
    }

    /// <summary>
    /// The folder is there only if something was stored, and deleting a missing one would throw.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Looks the field up by name, so a renamed or misspelt field fails with a null reference and
    /// not with a text mismatch.
    /// </summary>
    private string TextOf(string field) => ((UiNode)typeof(SceneManagement).GetField(field)!.GetValue(game)!).Text!;

    [Theory]
    [InlineData("ClearMisclicksBtn_Text", 1, "LÖSCHE\nALLE\nFEHLER")]
    [InlineData("NewStartBtn_Text_P", 2, "REINI\nCIAR")]
    [InlineData("Languagename_Text", 5, "РУССКИЙ")]
    [InlineData("num_of_colors_text", 3, "# DE COULEURS")]
    [InlineData("Languagename_Text_P", 6, "PORTUGUÊS")]
    [InlineData("ConfirmDeleteQuestionText", 0, "ARE YOU SURE YOU\nWANT TO DELETE \nYOUR PROGRESS AND \nSTART NEW?")]
    [InlineData("anystyleBtn_P", 4, "QUALSIASI STILE")]
    [InlineData("anytopicBtn_P", 6, "QUALQUER TÓPICO")]
    [InlineData("CreditsBackBtn_Text", 4, "RITORNARE")]
    public void Labels_show_their_text_upper_cased(string field, int language, string expected)
    {
        // Upper-casing has to handle accents and Cyrillic and leave line breaks and spaces alone,
        // as the rows with Ö, Ê and \n show.
        game.set_language(language, false);

        Assert.Equal(expected, TextOf(field));
    }

    // Texts that once said something other than their button means; both twins show the mended text.
    [Theory]
    [InlineData("HelpBtn_Text", 5, "ПОМОЩЬ")]
    [InlineData("CreditsBtn_Text", 5, "АВТОРЫ")]
    [InlineData("PaintHelpText", 5, "РАСКРАШИВАНИЕ ИЗОБРАЖЕНИЙ:")]
    [InlineData("ClearMisclicksBtn_Text", 5, "УБРАТЬ\nОШИБКИ")]
    [InlineData("DrawContinuous_Text", 5, "РИСОВАТЬ\nНЕПРЕРЫВНО")]
    [InlineData("SaveNExitBtn_Text", 5, "СОХРАНИТЬ\nИ ВЫЙТИ")]
    [InlineData("NewStartBtn_Text", 5, "НАЧАТЬ\nЗАНОВО")]
    [InlineData("SavingText", 5, "СОХРАНЕНИЕ...")]
    [InlineData("doneBtn", 5, "ГОТОВО")]
    [InlineData("HelpBtn_Text", 6, "AJUDA")]
    [InlineData("HelpBackBtn_Text", 6, "VOLTAR")]
    [InlineData("NewStartBtn_Text", 3, "RECOM-\nMENCER")]
    [InlineData("SaveNExitBtn_Text", 3, "ENREGISTRER\nET QUITTER")]
    [InlineData("SavingText", 3, "ENREGISTREMENT...")]
    [InlineData("NewStartBtn_Text", 4, "RICO-\nMINCIA")]
    [InlineData("BrowseHelpText", 4, "SFOGLIARE LE IMMAGINI:")]
    [InlineData("PaintHelpText", 4, "DIPINGERE LE IMMAGINI:")]
    [InlineData("ClearMisclicksBtn_Text", 2, "BORRAR\nERRORES")]
    public void Mended_labels_say_what_their_button_means_in_both_layouts(string field, int language, string expected)
    {
        game.set_language(language, false);

        Assert.Equal(expected, TextOf(field));
        // The portrait twin is found by adding _P to the field name, so a row fits this test only
        // if both fields exist.
        Assert.Equal(expected, TextOf(field + "_P"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Every_label_is_written_upper_case_but_the_credits_keep_their_case(int language)
    {
        game.set_language(language, false);

        // Walks the table itself, so a new row is checked in all seven languages without being
        // listed here. A label passes when upper-casing it again changes nothing; digits, signs
        // and line breaks don't matter.
        foreach (var row in LabelTable.Rows)
        {
            foreach (var element in row.Elements(game))
            {
                Assert.NotNull(element!.Text);
                Assert.Equal(element.Text.ToUpperInvariant(), element.Text);
            }
        }
        Assert.Equal(CreditsTexts.Texts[language], game.Credits_Text.Text);
        // Makes sure the credits contain lower-case letters at all. Without it, credits stored in
        // capitals would satisfy the check above and hide the loss of their case.
        Assert.NotEqual(game.Credits_Text.Text!.ToUpperInvariant(), game.Credits_Text.Text);
        // Compared by reference: the pictures of one kind have the same size, so only identity
        // shows that the right language's was taken.
        Assert.Same(game.Languageflags[language], game.Languageflag_Image_P.Picture);
        // Every language shows its own pair of help pictures.
        Assert.Same(game.Help1_Images[language], game.Help1_Image.Picture);
        Assert.Same(game.Help1_Images[language], game.Help1_Image_P.Picture);
        Assert.Same(game.Help2_Images[language], game.Help2_Image.Picture);
        Assert.Same(game.Help2_Images[language], game.Help2_Image_P.Picture);
    }

    [Fact]
    public void Every_text_list_has_one_entry_per_language()
    {
        // The language id is the index into these lists. A short list would fail only when a late
        // language is chosen, so the lengths are checked directly.
        Assert.All(LabelTable.Rows, row => Assert.Equal(7, row.Texts.Length));
        Assert.Equal(7, CreditsTexts.Texts.Length);
        Assert.All(new[] { PhraseTexts.PreparingImage, PhraseTexts.MaxColors, PhraseTexts.NoImages, PhraseTexts.OneImage,
            PhraseTexts.Images, PhraseTexts.Of, PhraseTexts.Done, PhraseTexts.Colors }, texts => Assert.Equal(7, texts.Length));
    }
}
