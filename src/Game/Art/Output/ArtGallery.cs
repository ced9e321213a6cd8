/*
 * Builds the contact sheet in two passes: a row of tubes filled with sample sand, one for each
 * skin, then a headed row for each sprite group. Pictures come from ArtKit by name, and Gallery
 * handles placement, wrapping and labels.
 */
using SandSort.Engine;
using SandSort.Game.Art.Tubes;

namespace SandSort.Game.Art.Output;

/// <summary>Lays out every catalogue sprite, group by group, plus filled-tube previews, on one sheet.</summary>
public static class ArtGallery
{
    /// <summary>
    /// Sand types from the bottom up, at most four to match the capacity passed below. Skins past
    /// the eighth reuse the list from its start.
    /// </summary>
    private static readonly int[][] PreviewFills = [[0, 1, 2, 3], [4, 5, 6], [7, 8], [9, 10, 11, 12], [13, 14, 15, 0], [2, 2, 5], [6, 7, 8, 9], [1, 3, 12]];

    public static PixelImage Render(int width, int height) => Compose(width, height, 1).ToImage("Gallery");

    /// <summary>The sheet with labels of <paramref name="labelScale"/>; its used height says where the pictures end.</summary>
    public static Gallery Compose(int width, int height, int labelScale)
    {
        var gallery = new Gallery(width, height, labelScale);
        gallery.NewRow("TUBES FILLED");
        for (var skin = 0; skin < TubeSkins.All.Count; skin++)
        {
            var preview = TubePreview.Compose(skin, PreviewFills[skin % PreviewFills.Length], 4, ArtKit.Get);
            gallery.Add(TubeSkins.Prefix + skin, Output.ImageScaler.Shrink(preview.ToImage("preview"), 112, 360));
        }
        foreach (var group in ArtKit.Groups)
        {
            // Skipping here avoids a heading with no pictures under it.
            if (group.Recipes.Count == 0) continue;
            gallery.NewRow(group.Name.ToUpperInvariant());
            foreach (var recipe in group.Recipes)
            {
                var image = ArtKit.Get(recipe.Name).texture;
                gallery.Add(recipe.Name, image, MaxSide(image));
            }
        }
        return gallery;
    }

    /// <summary>
    /// Gives bigger pictures a bigger cell: a 640 px side is limited to 200.
    /// </summary>
    private static int MaxSide(PixelImage image) => Math.Max(image.Width, image.Height) switch
    {
        > 900 => 300,
        > 400 => 200,
        _ => 160,
    };
}
