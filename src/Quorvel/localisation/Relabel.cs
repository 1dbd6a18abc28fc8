using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>Writes every fixed label, the language's name and flag and the help pictures in the current language.</summary>
    public void relabel_texts()
    {
        int i = used_language is >= 0 and < LanguageCount ? used_language : 0;
        foreach (var row in LabelTable.Rows)
        {
            string text = Player.ToUpper(create_stringlist(row.Texts)[i]);
            foreach (var element in row.Elements(this))
            {
                set_text(element, text);
            }
        }

        string done = what_to_call_DONE();
        set_text(doneBtn, done);
        set_text(doneBtn_P, done);

        var flag = picture_at(Languageflags, i, "flag");
        set_picture(Languageflag_Image, flag);
        set_picture(Languageflag_Image_P, flag);

        // Each language has its own help pictures, drawn from the game in that language, in the
        // layout of the help that shows them.
        set_picture(Help1_Image, picture_at(Help1_Images, i, "first help picture"));
        set_picture(Help2_Image, picture_at(Help2_Images, i, "second help picture"));
        set_picture(Help1_Image_P, picture_at(Help1_Images_P.Count > 0 ? Help1_Images_P : Help1_Images, i, "first portrait help picture"));
        set_picture(Help2_Image_P, picture_at(Help2_Images_P.Count > 0 ? Help2_Images_P : Help2_Images, i, "second portrait help picture"));

        set_text(Credits_Text, create_stringlist(CreditsTexts.Texts)[i]);
        relabel_settings(i);
        relabel_key_help(i);
        relabel_own_pictures();
    }

    private static void set_text(UiNode node, string text) => node.Text = text;

    /// <summary>A picture that is missing (already logged) leaves the element's old one.</summary>
    private static void set_picture(UiNode node, Picture? picture)
    {
        if (picture != null)
        {
            node.Picture = picture;
        }
    }

    private Picture? picture_at(List<Picture> pictures, int index, string what)
    {
        if (index < pictures.Count)
        {
            return pictures[index];
        }
        Log.Warning("missing " + what + " for index: " + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return null;
    }
}
