using BusyFingers.Desktop.Art;

namespace BusyFingers.Desktop.Tests.Art;

/// <summary>The game's own content/art: everything served draws, in the palette, where it should.</summary>
public class ContentArtTests
{
    private static readonly ArtCatalog Catalog = ArtCatalog.Load(ArtContent.Folder);

    public static TheoryData<string> Names => [.. Catalog.Names];

    public static readonly string[] ColourWords = ["Blue", "Green", "Pink", "Purple", "Red", "Yellow", "Orange"];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sprite_draws_at_both_window_scales_premultiplied_and_not_empty(string name)
    {
        Assert.True(Catalog.TryGet(name, out var source));
        var svg = source.ReadSvg();
        foreach (var pixelsPerUnit in new[] { 96, 192 })
        {
            var sprite = SvgRasterizer.Rasterize(svg, pixelsPerUnit);

            Assert.Null(Pixels.FirstNotPremultiplied(sprite.Image));
            // A line drawing to colour in is mostly empty paper on purpose; its lines must still be there. A ground
            // shadow on its own is soft black at 15 to 20 percent: it shows, but never covers a pixel half way.
            var least = name.StartsWith("colouring/pic_", StringComparison.Ordinal) ? 0.05
                : name.EndsWith("_shadow", StringComparison.Ordinal) ? 0 : 0.15;
            Assert.True(Pixels.Coverage(sprite.Image) > least || (least == 0 && sprite.Image.Pixels.Any(b => b > 0)), $"{name} at {pixelsPerUnit} covers {Pixels.Coverage(sprite.Image):P0}");
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Outlines_and_shadows_stay_inside_the_viewBox(string name)
    {
        // A backdrop fills its frame edge to edge on purpose; everything else must not be cut at its border.
        var leaf = name[(name.LastIndexOf('/') + 1)..];
        if (leaf.EndsWith("bg", StringComparison.Ordinal) || leaf.StartsWith("bg_", StringComparison.Ordinal))
        {
            return;
        }
        Assert.True(Catalog.TryGet(name, out var source));
        var sprite = SvgRasterizer.Rasterize(source.ReadSvg(), 96);

        Assert.True(Pixels.MaxAlphaOnRing(sprite.Image, SvgRasterizer.Margin) < 64, $"{name} touches the edge of its viewBox");
    }

    [Fact]
    public void The_ball_comes_in_the_seven_colour_words_each_with_its_family_main_colour()
    {
        var images = new Dictionary<string, RgbaImage>();
        foreach (var word in ColourWords)
        {
            Assert.True(Catalog.TryGet($"{word}/{word}_ball", out var source), $"{word}/{word}_ball is not served");
            Assert.True(Catalog.Palette.TryGetFamilyOfWord(word, out var family));
            var image = SvgRasterizer.Rasterize(source.ReadSvg(), 96).Image;
            Assert.True(Pixels.Contains(image, family.Main), $"{word} ball lacks {family.Main}");
            images[word] = image;
        }

        // Every pair differs, and by more than a few antialiased edge pixels.
        foreach (var a in ColourWords)
        {
            foreach (var b in ColourWords.Where(b => string.CompareOrdinal(a, b) < 0))
            {
                var differing = images[a].Pixels.Zip(images[b].Pixels).Count(p => p.First != p.Second);
                Assert.True(differing > images[a].Pixels.Length / 10, $"{a} and {b} balls look alike");
            }
        }
    }

    [Fact]
    public void The_hint_hand_pivot_is_at_its_fingertip()
    {
        Assert.True(Catalog.TryGet("hint_hand", out var source));
        var sprite = SvgRasterizer.Rasterize(source.ReadSvg(), 100);
        var tip = sprite.PivotPixels;
        int x = (int)tip.X, y = (int)tip.Y;

        // Open air just above the tip, outline at it, glove a little below it.
        Assert.Equal(0, Pixels.At(sprite.Image, x, y - 6).A);
        Assert.Equal(255, Pixels.At(sprite.Image, x, y + 6).A);
        Assert.True(sprite.PivotUnits.Y < 0.15f * sprite.SizeUnits.Y, $"pivot {sprite.PivotUnits} is not near the top");
    }

    [Fact]
    public void Templates_are_not_served_themselves()
    {
        Assert.DoesNotContain(Catalog.Names, n => n.StartsWith("templates/", StringComparison.Ordinal));
    }

    [Fact]
    public void The_palette_draws_every_colour_word_of_the_game()
    {
        Assert.All(ColourWords, word => Assert.True(Catalog.Palette.TryGetFamilyOfWord(word, out _), word));
    }
}
