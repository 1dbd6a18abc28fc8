// The design-time picture lists and the catalogue assembled from them, with every picture's tags.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // The picture lists the scene supplies, in catalogue order; that order is part of every progress key.
    public List<Picture> DB_images_real = new();
    /// <summary>
    /// This list gets x 1 from its place in catalogue_lists_in_order, and moving the field here
    /// changes no reference. The catalogue holds the same list object rather than a copy, so a
    /// picture added to or removed from this field after assembly shows up in all_DB_images[1] too,
    /// and a removal shifts the y of every picture behind it.
    /// </summary>
    public List<Picture> DB_images_pixel = new();
    /// <summary>
    /// The order of pictures inside a list matters as much as the order of lists, because
    /// CatalogueTable tags by position: picture 9 here is tagged natural and the other 17 fantasy,
    /// so swapping pictures swaps their words.
    /// </summary>
    public List<Picture> DB_images_fantasy = new();
    public List<Picture> DB_images_stamps = new();
    public List<Picture> DB_images_finext = new();
    public List<Picture> DB_images_1901_fantasy_figures = new();
    public List<Picture> DB_images_1901_fantasy_tiles = new();
    public List<Picture> DB_images_2201_mixed = new();
    public List<Picture> DB_images_1901_photo = new();
    public List<Picture> DB_images_1901_natural_objects = new();
    public List<Picture> DB_images_1901_abstract = new();
    public List<Picture> DB_images_1801_medium = new();
    public List<Picture> DB_images_1801_pixel = new();
    public List<Picture> DB_images_1801_painted_portraits = new();
    public List<Picture> DB_images_1801_spaceships = new();
    public List<Picture> DB_images_1801_classic_portraits = new();
    public List<Picture> DB_images_2201b_objects = new();
    public List<Picture> DB_images_2201b_nature_animals = new();
    public List<Picture> DB_images_2301late_pixelfruit = new();
    public List<Picture> DB_images_2301late_pixelpeople = new();
    public List<Picture> DB_images_2301late_pixelobjects = new();
    public List<Picture> DB_images_2301late_pixelhighres = new();
    public List<Picture> DB_images_Feb20landscapes = new();
    public List<Picture> DB_images_18Mar2018animals = new();
    /// <summary>
    /// List 24; its pictures carry four words instead of three, as they count as both photo and
    /// painting.
    /// </summary>
    public List<Picture> DB_images_18Mar2018abstracts = new();
    public List<Picture> DB_images_18Mar2018naturals = new();
    public List<Picture> DB_images_08June2018landscapes = new();
    public List<Picture> DB_images_29Aug2018landscapes = new();
    public List<Picture> DB_images_Dec18Xmas = new();
    public List<Picture> DB_images_May19_animals = new();
    public List<Picture> DB_images_May19_cities = new();
    public List<Picture> DB_images_May19_flowers = new();
    public List<Picture> DB_images_May19_landscapes = new();
    public List<Picture> DB_images_May19_objects = new();
    public List<Picture> DB_images_May19_oldpaintings = new();
    public List<Picture> DB_images_Aug19_landscapes = new();
    public List<Picture> DB_images_Aug19_objects = new();
    /// <summary>
    /// List 37 mixes types: the table tags pictures 3 and 4 as paintings and the other eight as
    /// photos.
    /// </summary>
    public List<Picture> DB_images_Aug19_people = new();
    public List<Picture> DB_images_Nov19_oldpaintings = new();
    public List<Picture> DB_images_Dec19_landscapes = new();
    public List<Picture> DB_images_Dec19_objects = new();
    public List<Picture> DB_images_Apr20_art = new();
    public List<Picture> DB_images_Apr20_city = new();
    public List<Picture> DB_images_Jun20_animal = new();
    public List<Picture> DB_images_Jun20_land = new();
    public List<Picture> DB_images_Jun20_flower = new();
    public List<Picture> DB_images_Jun20_object = new();
    public List<Picture> DB_images_Oct20_abstracts1 = new();
    public List<Picture> DB_images_Oct20_abstracts2 = new();
    public List<Picture> DB_images_Oct20_abstracts3 = new();
    public List<Picture> DB_images_Apr21_animal = new();
    public List<Picture> DB_images_Apr21_city = new();
    public List<Picture> DB_images_Apr21_flower = new();
    public List<Picture> DB_images_Apr21_nature = new();
    public List<Picture> DB_images_Apr21_object = new();
    public List<Picture> DB_images_Sep22_abstract = new();
    public List<Picture> DB_images_Sep22_animals = new();
    public List<Picture> DB_images_Sep22_objects = new();
    public List<Picture> DB_images_Sep22_person = new();
    public List<Picture> DB_images_May23_animals = new();
    public List<Picture> DB_images_May23_objects = new();
    public List<Picture> DB_images_Mar24_kawairooms = new();
    public List<Picture> DB_images_May24_kawaiother = new();
    public List<Picture> DB_images_Sep24_objects = new();
    public List<Picture> DB_images_Jan25_landscapes = new();
    /// <summary>
    /// The last catalogue list, x 65. The player's own pictures are added right after it and so get
    /// x 66; a list appended to the catalogue takes 66 and moves them to 67.
    /// </summary>
    public List<Picture> DB_images_July25_misc = new();

    // The catalogue: list x, picture y; and per picture its tag words.
    public List<List<Picture>> all_DB_images = new();
    /// <summary>
    /// Indexed [x][y][word], with x and y as in all_DB_images. assemble_catalogue replaces both
    /// outer lists with new ones before filling them, so a reference to either taken earlier no
    /// longer follows the catalogue. The tagging steps run after the lists are in place, the
    /// player's own pictures last.
    /// </summary>
    public List<List<List<string>>> all_DB_name_and_tags = new();
}
