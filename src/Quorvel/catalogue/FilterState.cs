// What the chooser filters by, the pictures that pass, and the filter buttons of both layouts.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // Tag filters ("any" or one word of their group) and the progress mode's hide flags.
    public string? filter_size, filter_pixelation, filter_object, filter_abstract;

    /// <summary>"own" while only the player's own pictures show, "any" otherwise.</summary>
    public string filter_own = "any";
    public bool hide_completed, hide_partial, hide_new;

    // Image references that pass every filter, in display order.
    public List<IntPair> filtered_images = new();

    // Tag buttons: labels and their white backings, four per group (the fourth is "any").
    public List<UiNode> TagBtns_size = new(), TagBtns_size_P = new();
    public List<UiNode> TagBtns_pixel = new(), TagBtns_pixel_P = new();
    public List<UiNode> TagBtns_object = new(), TagBtns_object_P = new();
    public List<UiNode> TagBtns_abstract = new(), TagBtns_abstract_P = new();
    public List<UiNode> TagBtnsWhite_size = new(), TagBtnsWhite_size_P = new();
    public List<UiNode> TagBtnsWhite_pixel = new(), TagBtnsWhite_pixel_P = new();
    public List<UiNode> TagBtnsWhite_object = new(), TagBtnsWhite_object_P = new();
    public List<UiNode> TagBtnsWhite_abstract = new(), TagBtnsWhite_abstract_P = new();

    // Progress-mode buttons: label and backing per mode and layout.
    public UiNode JustDonePics_Text = null!, JustDonePics_White = null!;
    public UiNode JustDonePics_Text_P = null!, JustDonePics_White_P = null!;
    public UiNode JustPartialPics_Text = null!, JustPartialPics_White = null!;
    public UiNode JustPartialPics_Text_P = null!, JustPartialPics_White_P = null!;
    public UiNode JustNewPics_Text = null!, JustNewPics_White = null!;
    public UiNode JustNewPics_Text_P = null!, JustNewPics_White_P = null!;
    public UiNode JustAllPics_Text = null!, JustAllPics_White = null!;
    public UiNode JustAllPics_Text_P = null!, JustAllPics_White_P = null!;
}
