/*
 * Tests the paint kit's picture gallery on a real folder: saving, listing, opening and thumbnails,
 * and what happens when the folder or a file is unusable. Each test builds a PaintRig on a path
 * under its own temporary root and works through rig.Kit.Gallery, reading the rig's log where
 * problems are expected to be reported. Failures come back as null or an empty list, not as
 * exceptions.
 */
using BusyFingers.Platform.Painting;
using static BusyFingers.Platform.Tests.Painting.PaintRig;

namespace BusyFingers.Platform.Tests.Painting;

public sealed class GalleryTests : IDisposable
{
    /// <summary>
    /// The random part keeps tests apart from each other and from earlier runs. The folder is not
    /// created here, so a test that needs it must do so itself.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "bf-gallery-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_saved_picture_comes_back_pixel_for_pixel_with_a_small_thumbnail_newest_first()
    {
        var rig = new PaintRig(galleryFolder: Path.Combine(root, "not yet there"));
        var first = Filled(300, 200, "#FF7EB6");
        // One odd pixel near a corner: in a picture of a single colour, a flipped or shifted
        // result would go unnoticed.
        first[10, 10] = 0xFF00FF00;
        var second = Filled(120, 400, "#4FA8FF");

        Assert.Equal("picture-0001", rig.Kit.Gallery.Save(first));
        Assert.Equal("picture-0002", rig.Kit.Gallery.Save(second));
        Assert.Equal(["picture-0002", "picture-0001"], rig.Kit.Gallery.Pictures());

        var back = (PixelLayer)rig.Kit.Gallery.Open("picture-0001")!;
        Assert.Equal(first.Data, back.Data);
        var thumb = rig.Kit.Gallery.Thumbnail("picture-0002")!;
        // The longer side shrinks from 400 to 160, a factor of 0.4, which takes the width from 120
        // to 48.
        Assert.Equal((48, 160), (thumb.Width, thumb.Height));
        Assert.Empty(rig.Log.Lines);
    }

    [Fact]
    public void An_unwritable_folder_costs_one_log_line_a_save_and_nothing_else()
    {
        Directory.CreateDirectory(root);
        // A plain file stands where a parent folder is needed, so creating the gallery folder
        // below it must fail.
        var blocker = Path.Combine(root, "file");
        File.WriteAllText(blocker, "a file where the folder should be");
        var rig = new PaintRig(galleryFolder: Path.Combine(blocker, "pictures"));
        var picture = Filled(20, 20, "#FFD23F");

        Assert.Null(rig.Kit.Gallery.Save(picture));
        Assert.Single(rig.Log.Lines, l => l.StartsWith("gallery:", StringComparison.Ordinal));
        Assert.Empty(rig.Kit.Gallery.Pictures());
        // The failed save left the picture alone: #FFD23F reads as FF3FD2FF because pixels are
        // packed as alpha, blue, green, red.
        Assert.Equal(0xFF3FD2FFu, Pixel(picture, 5, 5));

        var none = new PaintRig(galleryFolder: null);
        Assert.Null(none.Kit.Gallery.Save(picture));
        Assert.Single(none.Log.Lines);
    }

    [Theory]
    [InlineData("../picture-0001")]
    [InlineData("picture-0001/../../x")]
    [InlineData("picture-")]
    [InlineData("/etc/passwd")]
    [InlineData("picture-12a")]
    public void Names_that_are_not_the_galleries_own_are_refused(string name)
    {
        var rig = new PaintRig(galleryFolder: root);
        Assert.Null(rig.Kit.Gallery.Open(name));
        Assert.Null(rig.Kit.Gallery.Thumbnail(name));
    }

    [Fact]
    public void A_damaged_or_oversized_file_opens_as_nothing()
    {
        Directory.CreateDirectory(root);
        // Both file names have the gallery's own form, so the null results must come from the
        // contents and not from the name check.
        File.WriteAllBytes(Path.Combine(root, "picture-0001.png"), [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);
        var header = new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 1, 0, 0, 0, 1, 0, 0, 8, 6, 0, 0, 0 };
        File.WriteAllBytes(Path.Combine(root, "picture-0002.png"), header);
        var rig = new PaintRig(galleryFolder: root);
        Assert.Null(rig.Kit.Gallery.Open("picture-0001"));
        Assert.Null(rig.Kit.Gallery.Open("picture-0002"));
    }

    public void Dispose()
    {
        // Some tests may never create the folder, and deleting a missing one would throw.
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
