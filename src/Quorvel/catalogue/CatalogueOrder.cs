using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>
    /// The 66 design-time picture lists in catalogue order, the order of <see cref="CatalogueTable.Lists"/>,
    /// which is not the order of their declaration.
    /// </summary>
    internal List<List<Picture>> catalogue_lists_in_order() =>
    [
        DB_images_real, DB_images_pixel, DB_images_fantasy, DB_images_stamps, DB_images_finext,
        DB_images_1901_fantasy_figures, DB_images_1901_fantasy_tiles, DB_images_2201_mixed, DB_images_1901_photo,
        DB_images_1901_natural_objects, DB_images_1901_abstract, DB_images_1801_medium, DB_images_1801_pixel,
        DB_images_1801_painted_portraits, DB_images_1801_spaceships, DB_images_1801_classic_portraits,
        DB_images_2201b_objects, DB_images_2201b_nature_animals, DB_images_2301late_pixelfruit,
        DB_images_2301late_pixelpeople, DB_images_2301late_pixelobjects, DB_images_2301late_pixelhighres,
        DB_images_Feb20landscapes, DB_images_18Mar2018animals, DB_images_18Mar2018abstracts, DB_images_18Mar2018naturals,
        DB_images_08June2018landscapes, DB_images_29Aug2018landscapes, DB_images_Dec18Xmas, DB_images_May19_animals,
        DB_images_May19_cities, DB_images_May19_flowers, DB_images_May19_landscapes, DB_images_May19_objects,
        DB_images_May19_oldpaintings, DB_images_Aug19_landscapes, DB_images_Aug19_objects, DB_images_Aug19_people,
        DB_images_Nov19_oldpaintings, DB_images_Dec19_landscapes, DB_images_Dec19_objects, DB_images_Apr20_art,
        DB_images_Apr20_city, DB_images_Jun20_animal, DB_images_Jun20_land, DB_images_Jun20_flower, DB_images_Jun20_object,
        DB_images_Oct20_abstracts1, DB_images_Oct20_abstracts2, DB_images_Oct20_abstracts3, DB_images_Apr21_animal,
        DB_images_Apr21_city, DB_images_Apr21_flower, DB_images_Apr21_nature, DB_images_Apr21_object,
        DB_images_Sep22_abstract, DB_images_Sep22_animals, DB_images_Sep22_objects, DB_images_Sep22_person,
        DB_images_May23_animals, DB_images_May23_objects, DB_images_Mar24_kawairooms, DB_images_May24_kawaiother,
        DB_images_Sep24_objects, DB_images_Jan25_landscapes, DB_images_July25_misc,
    ];

    /// <summary>
    /// Start-up's catalogue step: the picture lists in catalogue order, then every picture's tags. The
    /// position of a list here is the x of every image reference, the position of a picture the y.
    /// </summary>
    internal void assemble_catalogue()
    {
        all_DB_images = new List<List<Picture>>();
        all_DB_name_and_tags = new List<List<List<string>>>();
        foreach (var list in catalogue_lists_in_order())
        {
            all_DB_images.Add(list);
        }
        // The player's own pictures follow the catalogue as the list after its last one.
        load_own_pictures();
        all_DB_images.Add(own_DB_images);
        record_image_tags();
        tag_own_pictures();
    }
}
