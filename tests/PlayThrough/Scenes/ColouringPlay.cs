/*
 * Drives the colouring room's activities in one run and checks them mostly by reading pixels from
 * their paint layers. Play chains five iterators whose order matters: ColourIn and FreePainting
 * each save a picture, and GalleryVisit needs both, comparing the reopened cat with the page
 * ColourIn left behind. Each iterator ends by tapping a "Pictures" button, which returns to the
 * chooser where the next one begins. Strokes are given in page pixels with y growing downwards,
 * and OnPage turns them into world points.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Colouring;
using BusyFingers.Game.Shell;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// A child in the colouring room, from the activity chooser: colours the cat in (a stroke, fills, an undo, a fill on a
/// line that does nothing), saves it; paints with each brush, the rainbow and the eraser, moves the size slider, takes
/// a stroke back and saves; finds both pictures in the gallery and opens the cat on the painting page; rubs a picture
/// free to "Progress:100%" and resets it to "Progress:0%"; scribbles a picture into view; and goes home.
/// </summary>
public sealed class ColouringPlay : PlayScript
{
    /// <summary>The board's page: 520 x 450 layer pixels, 5.2 x 4.5 units centred here.</summary>
    private static readonly Vector2 PageCentre = new(0f, 1.45f);

    public override string Name => "colouring";
    public override int Start => BuildIndex.Selection;

    /// <summary>The world point over a pixel of the page.</summary>
    public static Vector2 OnPage(float x, float y) => PageCentre + new Vector2((x - 260f) / 100f, (225f - y) / 100f);

    protected override IEnumerable<Step> Play()
    {
        yield return Advance(1.0);
        yield return Tap("Coloring_Button");
        yield return WaitUntil("the colouring room shows", v => v.Index == BuildIndex.Colouring, 8);
        yield return Advance(0.5);
        yield return Look("chooser");

        foreach (var step in ColourIn())
        {
            yield return step;
        }
        foreach (var step in FreePainting())
        {
            yield return step;
        }
        foreach (var step in GalleryVisit())
        {
            yield return step;
        }
        foreach (var step in RubFree())
        {
            yield return step;
        }
        foreach (var step in Scribble())
        {
            yield return step;
        }
        yield return Tap("Home_Button");
        yield return WaitUntil("the home button leads to the activity chooser", v => v.Index == BuildIndex.Selection, 3);
    }

    private static IEnumerable<Step> ColourIn()
    {
        // The later counts of one and two pictures hold only if the run starts with none.
        yield return Check("the gallery starts empty", v => Assert.Empty(v.Runtime.Painting.Gallery.Pictures()));
        yield return Tap("Card_cat");
        yield return Check("the cat opens to colour in", v => Assert.Same(v.Script<Colouring_Script>().ColourIn, v.Script<Colouring_Script>().Open));
        yield return Look("cat-start");

        // A red stroke across the cat's body and on past its outline: it shows on the body only.
        yield return Tap("Colour_Red");
        // OnPage(170, 320) is the world point (-0.9, 0.5): 90 pixels left of the page's middle and
        // 95 below it, at 100 pixels to a unit.
        yield return Press(OnPage(170, 320));
        yield return Move(OnPage(430, 320), 20);
        yield return Move(OnPage(500, 320), 6);
        yield return Release();
        yield return Check("the stroke is laid into the picture inside the outline only", v =>
        {
            Assert.Equal(Rgba.FromHex("#FF5A5F"), Page(v).PixelAt(300, 320));
            // The finger went on to x 500, so x 495 was passed over; alpha 0 there shows the
            // outline held the paint back.
            Assert.Equal(0f, Page(v).PixelAt(495, 320).A);
        });

        // Fills: the head yellow, then undo takes it back; a tap on a line fills nothing.
        yield return Tap("Tool_Fill");
        yield return Tap("Colour_Yellow");
        yield return Tap(OnPage(260, 100));
        yield return Check("the head is filled yellow", v => Assert.Equal(Rgba.FromHex("#FFD23F"), Page(v).PixelAt(260, 100)));
        yield return Tap("Colour_Undo");
        // An unfilled area inside the outline reads as opaque white, unlike the transparent pixel
        // beyond it, so undo is checked against white.
        yield return Check("undo takes the fill back", v => Assert.Equal(Rgba.White, Page(v).PixelAt(260, 100)));
        // Fill and yellow are still selected, so a fill leaking from the line would turn the head
        // yellow and fail the check.
        yield return Tap(OnPage(260, 58));
        yield return Check("a tap on the head's outline fills nothing", v => Assert.Equal(Rgba.White, Page(v).PixelAt(260, 100)));
        yield return Tap("Colour_Orange");
        yield return Tap(OnPage(260, 100));
        yield return Tap(OnPage(260, 330));
        yield return Look("cat-midway");
        // The fill tool stays selected, so each entry needs only a colour and a point. Paired
        // points mirror each other about x 260: 218 and 302 are both 42 pixels from it.
        foreach (var (x, y, colour) in new[] { (218, 120, "Colour_Green"), (302, 120, "Colour_Green"), (181, 50, "Colour_Pink"), (338, 50, "Colour_Pink"),
            (397, 253, "Colour_Orange"), (190, 188, "Colour_Pink"), (330, 188, "Colour_Pink"), (200, 300, "Colour_Yellow") })
        {
            yield return Tap(colour);
            yield return Tap(OnPage(x, y));
        }
        yield return Look("cat-finished");
        yield return Tap("Colour_Save");
        yield return Check("the cat is in the gallery", v => Assert.Single(v.Runtime.Painting.Gallery.Pictures()));
        yield return Tap("Colour_Pictures");
    }

    private static IEnumerable<Step> FreePainting()
    {
        yield return Tap("Chooser_Paint");
        // The white paper is not part of the main layer: an empty page has alpha 0, so the alpha
        // checks below see paint only.
        yield return Check("the painting page opens on white paper", v => Assert.Equal(0f, Paint(v).Canvas.MainLayer.PixelAt(260, 225).A));
        // Brushes and colours are paired by index, so a brush added here needs a colour at the
        // same place in the other list.
        var brushes = new[] { "Brush_Soft", "Brush_Round", "Brush_Star", "Brush_Heart", "Brush_Ribbon" };
        var colours = new[] { "Paint_Red", "Paint_Orange", "Paint_Green", "Paint_Blue", "Paint_Purple" };
        for (var i = 0; i < brushes.Length; i++)
        {
            // Strokes start at y 40, 100, 160, 220 and 280, which keeps the brushes on separate
            // rows.
            var y = 40 + (i * 60);
            yield return Tap(brushes[i]);
            yield return Tap(colours[i]);
            yield return Press(OnPage(40, y));
            yield return Move(OnPage(480, y + 20), 24);
            yield return Release();
            // The stroke drops 20 pixels between x 40 and x 480, so at the halfway x of 260 it is
            // 10 below its start. Being declared inside the loop, the variable gives each check
            // its own row.
            var row = y + 10;
            yield return Check($"{brushes[i]} paints its stroke", v => Assert.True(Paint(v).Canvas.MainLayer.PixelAt(260, row).A > 0.5f));
        }
        yield return Look("paint-midway");
        yield return Tap("Brush_Round");
        yield return Tap("Paint_Rainbow");
        yield return Press(OnPage(40, 360));
        yield return Move(OnPage(260, 420), 14);
        yield return Move(OnPage(480, 360), 14);
        yield return Release();
        // Both samples lie close to the path's centre line, which runs at about y 365 for x 60 and
        // y 415 for x 240.
        yield return Check("the rainbow stroke changes colour along its way", v =>
            Assert.NotEqual(Paint(v).Canvas.MainLayer.PixelAt(60, 363), Paint(v).Canvas.MainLayer.PixelAt(240, 414)));

        // The size slider to its big end: the brush grows.
        yield return Press("Paint_Size");
        yield return Move(At(-1.0f, -4.42f), 8);
        yield return Release();
        yield return Advance(0.1);
        yield return Check("the size slider sets a big brush", v => Assert.True(Paint(v).Canvas.BrushScale > 1.9f));

        yield return Tap("Paint_Eraser");
        // Rubs straight down x 260, across the five brush strokes. The first of them passes x 260
        // at y 50, which is the pixel tested here, after undo and after clear.
        yield return Press(OnPage(260, 20));
        yield return Move(OnPage(260, 300), 16);
        yield return Release();
        yield return Check("the eraser takes paint away", v => Assert.Equal(0f, Paint(v).Canvas.MainLayer.PixelAt(260, 50).A));
        yield return Tap("Paint_Undo");
        yield return Check("undo brings the erased paint back", v => Assert.True(Paint(v).Canvas.MainLayer.PixelAt(260, 50).A > 0.5f));
        yield return Look("paint-finished");
        yield return Tap("Paint_Save");
        yield return Check("both pictures are in the gallery", v => Assert.Equal(2, v.Runtime.Painting.Gallery.Pictures().Count));
        // Clearing follows saving, so GalleryVisit still finds the finished painting among the
        // saved pictures.
        yield return Tap("Paint_Clear");
        yield return Check("clear empties the page", v => Assert.Equal(0f, Paint(v).Canvas.MainLayer.PixelAt(260, 50).A));
        yield return Tap("Paint_Pictures");
    }

    private static IEnumerable<Step> GalleryVisit()
    {
        yield return Tap("Chooser_Gallery");
        yield return Check("the gallery shows the two pictures", v =>
        {
            // Frame 2 on and frame 3 off pins the count at two, and the empty notice must be gone.
            Assert.True(v.Find("Gallery/Gallery_Frame_2").ActiveSelf);
            Assert.False(v.Find("Gallery/Gallery_Frame_3").ActiveSelf);
            Assert.False(v.Find("Gallery/Gallery_Empty").ActiveSelf);
        });
        yield return Look("gallery");
        // The cat was saved first yet is expected in frame 2, so this tap relies on the later
        // painting being shown ahead of it.
        yield return Tap("Gallery_Frame_2");
        yield return Check("the cat opens on the painting page as it was saved", v =>
        {
            Assert.Same(v.Script<Colouring_Script>().Paint, v.Script<Colouring_Script>().Open);
            // (350, 125), on the head, lies under the frame that was tapped: the tap that opens the page paints nothing on it.
            foreach (var (x, y) in new[] { (300, 320), (260, 100), (218, 120), (420, 300), (350, 125) })
            {
                // Compares with the colouring page itself, which must still hold the finished cat;
                // repeating ColourIn on another picture before this point would break the
                // comparison.
                Assert.Equal(Page(v).PixelAt(x, y), Paint(v).Canvas.MainLayer.PixelAt(x, y));
            }
        });
        yield return Look("reopened");
        yield return Tap("Paint_Pictures");
    }

    private static IEnumerable<Step> RubFree()
    {
        yield return Tap("Chooser_Scratch");
        yield return Tap("Scratch_Pick_fish");
        yield return Check("the cover is on and nothing is free yet", v => Assert.Equal("Progress:0%", v.Find("Scratch_Text").TextPart!.Text));
        yield return Look("scratch-start");
        var rows = 0;
        // Makes 13 passes, from y 10 to y 418 in steps of 34. The passes must lie close enough
        // together for the rubbing to leave no strip covered, or the text never reaches 100%.
        for (var y = 10f; y <= 445f; y += 34f)
        {
            // Passes alternate direction and run 20 pixels beyond both sides of the 520-pixel
            // page, so the edges are rubbed too.
            var (from, to) = rows % 2 == 0 ? (-20f, 540f) : (540f, -20f);
            yield return Press(OnPage(from, y));
            yield return Move(OnPage(to, y), 28);
            yield return Release();
            // Counts the finished pass, after its parity has chosen the direction. The halfway
            // look comes once, after the sixth pass at y 180.
            if (++rows == 6)
            {
                yield return Look("scratch-midway");
                yield return Check("the bar and the text show part done", v =>
                {
                    var text = v.Find("Scratch_Text").TextPart!.Text;
                    Assert.StartsWith("Progress:", text, StringComparison.Ordinal);
                    Assert.NotEqual("Progress:0%", text);
                    Assert.NotEqual("Progress:100%", text);
                });
            }
        }
        yield return Check("the whole picture is free", v => Assert.Equal("Progress:100%", v.Find("Scratch_Text").TextPart!.Text));
        yield return Look("scratch-finished");
        yield return Tap("Scratch_Reset");
        yield return Check("reset covers the picture again", v =>
        {
            // Both the text and the underlying progress must return to zero, so a reset that
            // changes only one of them fails.
            Assert.Equal("Progress:0%", v.Find("Scratch_Text").TextPart!.Text);
            Assert.Equal(0f, v.Script<Colouring_Script>().Scratch!.Progress);
        });
        yield return Tap("Scratch_Pictures");
    }

    private static IEnumerable<Step> Scribble()
    {
        yield return Tap("Chooser_Magic");
        yield return Tap("Magic_Pick_rocket");
        yield return Look("magic-start");
        for (var i = 0; i < 7; i++)
        {
            // Starts run from y 30 to y 414 and each stroke falls 30 pixels, so the last ends at
            // 444, just inside the 450-pixel page.
            var y = 30f + (i * 64f);
            yield return Press(OnPage(20, y));
            yield return Move(OnPage(500, y + 30), 24);
            yield return Release();
            if (i == 2)
            {
                yield return Look("magic-midway");
            }
        }
        yield return Check("the rocket shows where the finger passed", v =>
        {
            var magic = v.Script<Colouring_Script>().Magic!;
            // The nearest stroke is the third, at y 173 when x is 260, so this pixel shows only if
            // the finger uncovers at least 17 pixels to its side.
            Assert.True(magic.Canvas.MainLayer.PixelAt(260, 190).A > 0.9f);
        });
        yield return Look("magic-finished");
        yield return Tap("Magic_Pictures");
    }

    /// <summary>
    /// Usable only once a picture has been opened to colour in; before that there may be no page to
    /// read.
    /// </summary>
    private static IPaintTexture Page(PlayView v) => v.Script<Colouring_Script>().ColourIn!.Page!;

    private static PaintPage Paint(PlayView v) => v.Script<Colouring_Script>().Paint!;
}
