/*
 * Walks the game from boot to a restart as one lazy sequence of steps, each handed over only when
 * the caller asks for the next. Play strings the private iterators together, and each begins on
 * the screen where the one before it ended, so their order can't be changed freely. What links
 * them is the running game's state: the unlocks, the stored settings and the colours put on in
 * MakeUp are what BackInTheStudio later checks. Item builds the object paths for taps and checks
 * alike, and Rub turns a zone of the face into finger moves.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Kit.Panels;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Studio;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Gate;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// A child in the makeup studio and the dress-up, from the very start of the game: boot, home, the chooser, the
/// studio. There the pause menu opens and closes (its rate button stops at the parents' check), a locked lipstick is
/// unlocked by watching its card to the end while another card is closed early, and every category is applied:
/// lipstick, blush-on and mascara rubbed on with their tools, lenses (a visit-only unlock), brows, earrings and a
/// necklace flown into place; a photo is taken and the controls come back; the next button leads to the dress-up,
/// where a dress, a hairstyle and shoes are picked from their panels and the next button leads back to the chooser.
/// The studio opened again shows the earlier look with the next button off and the visit-only lens locked again; after
/// the game is restarted the lipstick unlocked for good is still unlocked.
/// </summary>
public sealed class StudioPlay : PlayScript
{
    /// <summary>
    /// Ends in a slash because Item appends the category straight after it.
    /// </summary>
    public const string Panel = "Ui/Main_Panel/";

    /// <summary>Where the face's zones lie on the stage: the face stands at (0, 1.2).</summary>
    public static readonly Vector2 Lips = new(0f, 0.54f);
    /// <summary>
    /// The cheeks, like the lashes below, mirror each other about x = 0, and "left" is the side of
    /// negative x. These are only centres; the radii to rub over are given with each Rub call in
    /// MakeUp.
    /// </summary>
    public static readonly Vector2 LeftCheek = new(-0.85f, 0.85f);
    public static readonly Vector2 RightCheek = new(0.85f, 0.85f);
    public static readonly Vector2 LeftLashes = new(-0.58f, 1.7f);
    public static readonly Vector2 RightLashes = new(0.58f, 1.7f);

    public override string Name => "studio";
    public override int Start => BuildIndex.Boot;
    /// <summary>
    /// MakeUp depends on the cards: it taps offers, waits by LocalAds.RewardedLength and closes one
    /// card early.
    /// </summary>
    public override bool AdvertCards => true;

    /// <summary>An item of a studio panel by its path: "Lipstick", "Green" is the green lipstick.</summary>
    public static string Item(string category, string item)
    {
        // The necklace's container is spelled differently from its panel and scroll, so it can't
        // be derived from the category. Item("Necklace", "Purple") gives
        // "Ui/Main_Panel/Necklace_Panel/Necklace_Scroll/Neklace_Container/Purple".
        var container = category switch
        {
            "Necklace" => "Neklace_Container",
            _ => category + "_Container",
        };
        return $"{Panel}{category}_Panel/{category}_Scroll/{container}/{item}";
    }

    /// <summary>
    /// An iterator can't yield a whole sequence at once, hence the loops that pass on each part's
    /// steps one by one.
    /// </summary>
    protected override IEnumerable<Step> Play()
    {
        foreach (var step in ToTheStudio())
        {
            yield return step;
        }
        yield return Look("studio-start");
        foreach (var step in PauseMenu())
        {
            yield return step;
        }
        foreach (var step in MakeUp())
        {
            yield return step;
        }
        foreach (var step in Photo())
        {
            yield return step;
        }
        // MakeUp has already waited for this button to be enabled, which happens only after the
        // necklace is tapped there.
        yield return Tap("Next_Button") with { Label = "studio next" };
        yield return WaitUntil("the dress-up opens", v => v.Index == BuildIndex.Dressup, 10);
        foreach (var step in DressUp())
        {
            yield return step;
        }
        foreach (var step in BackInTheStudio())
        {
            yield return step;
        }
    }

    /// <summary>
    /// Each wait for a scene index is followed by a short advance, so that the next tap or picture
    /// doesn't come at the very moment the scene changes.
    /// </summary>
    private static IEnumerable<Step> ToTheStudio()
    {
        yield return WaitUntil("the home screen opens", v => v.Index == BuildIndex.Home, 8);
        yield return Advance(2.2);
        yield return Tap("Play_Button");
        yield return WaitUntil("the chooser opens", v => v.Index == BuildIndex.Selection, 3);
        yield return Advance(1.0);
        yield return Tap("Makeup_Button");
        yield return WaitUntil("the makeup studio opens", v => v.Index == BuildIndex.Makeup, 9);
        yield return Advance(0.5);
    }

    /// <summary>
    /// Leaves the studio as it found it: the parents' check is closed first, then the pause menu
    /// beneath it, so that MakeUp can start on the panel buttons.
    /// </summary>
    private static IEnumerable<Step> PauseMenu()
    {
        yield return Tap("Pause_Button") with { Label = "pause" };
        yield return Advance(0.4);
        yield return Look("studio-pause");
        yield return Tap("Rate_Button");
        yield return Check("the rate button stops at the parents' check", v => Assert.True(v.Runtime.ParentGate.IsShowing));
        yield return Tap(ParentGate.CloseButton);
        yield return Check("no page opened without a grown-up", v => Assert.False(v.Runtime.ParentGate.IsShowing));
        yield return Tap("Back_Button") with { Label = "pause closed" };
        yield return Advance(0.4);
    }

    /// <summary>
    /// Every category follows one pattern: open its panel, give it 2.1 to arrive, tap an item, then
    /// close the panel before opening the next. The colours tapped here reappear as sprite names in
    /// BackInTheStudio, so a change to one needs the other changed too.
    /// </summary>
    private static IEnumerable<Step> MakeUp()
    {
        // Lipstick: the green one is locked; its card is watched to the end. The blue one's card is closed early.
        yield return Tap("Lipstick_Button") with { Label = "lipstick panel" };
        yield return Advance(2.1);
        yield return Tap(Item("Lipstick", "Green") + "/Offer") with { Label = "green card" };
        yield return Advance(1.0);
        yield return Look("studio-rewarded-card");
        // The card has been up for 1.0 already, so waiting its full length again runs past its end
        // by about that much.
        yield return Advance(LocalAds.RewardedLength);
        yield return Check("the card watched to the end unlocks the green lipstick for good", v =>
        {
            Assert.False(ItemLock.IsLocked(v.Find(Item("Lipstick", "Green"))));
            // The stored key is made from the container's name, not the bare category, and 1
            // stands for unlocked.
            Assert.Equal(1, v.Runtime.Settings.GetInt(StudioUnlocks.KeyFor("Lipstick_Container", "Green")));
        });
        yield return Tap(Item("Lipstick", "Blue") + "/Offer") with { Label = "blue card" };
        yield return Advance(1.0);
        // Only 1.0 after the tap the card is closed, so it counts as unwatched; the check below
        // wants the lock kept and nothing but 0 read from the settings.
        yield return Tap(LocalAds.CloseButton);
        yield return Advance(0.2);
        yield return Check("the card closed early leaves the blue lipstick locked", v =>
        {
            Assert.True(ItemLock.IsLocked(v.Find(Item("Lipstick", "Blue"))));
            Assert.Equal(0, v.Runtime.Settings.GetInt(StudioUnlocks.KeyFor("Lipstick_Container", "Blue")));
        });
        // The same path without "/Offer" taps the item itself, which can be picked now that its
        // lock is gone.
        yield return Tap(Item("Lipstick", "Green")) with { Label = "green lipstick" };
        yield return Advance(0.3);
        foreach (var step in Rub("Lipstick", MakeupTool.Lipstick.TipCenter, [(Lips, new Vector2(0.48f, 0.28f))]))
        {
            yield return step;
        }
        // The rubbing must have covered enough for the game to set its own flag; the wait allows
        // it up to 2 to do so.
        yield return WaitUntil("the lips are made up", v => v.Script<Brand_Makeup_Simple>().lips_helper, 2);
        yield return Look("studio-lips");

        yield return Tap("Close_Button");
        yield return Tap("Blushon_Button") with { Label = "blush panel" };
        yield return Advance(2.1);
        yield return Tap(Item("Blushon", "Purple")) with { Label = "purple blush" };
        yield return Advance(0.3);
        // Both cheeks go into one call, so the stick stays in hand from the first to the second,
        // and the picture named last is taken between them.
        foreach (var step in Rub("Makeup_Stick", MakeupTool.Blush.TipCenter, [(LeftCheek, new Vector2(0.46f, 0.33f)), (RightCheek, new Vector2(0.46f, 0.33f))], "studio-rubbing"))
        {
            yield return step;
        }
        yield return WaitUntil("the cheeks are made up", v => v.Script<Brand_Makeup_Simple>().blushon_helper, 2);

        yield return Tap("Close_Button");
        yield return Tap("Maskara_Button") with { Label = "mascara panel" };
        yield return Advance(2.1);
        yield return Tap(Item("Maskara", "Purple")) with { Label = "purple mascara" };
        yield return Advance(0.3);
        yield return Look("studio-midway");
        foreach (var step in Rub("Maskara", MakeupTool.Mascara.TipCenter, [(LeftLashes, new Vector2(0.66f, 0.42f)), (RightLashes, new Vector2(0.66f, 0.42f))]))
        {
            yield return step;
        }
        yield return WaitUntil("the lashes are made up", v => v.Script<Brand_Makeup_Simple>().maskara_helper, 2);

        // Lenses: the blue ones open for this visit only.
        yield return Tap("Close_Button");
        yield return Tap("Lens_Button") with { Label = "lens panel" };
        yield return Advance(2.1);
        yield return Tap(Item("Lens", "Blue") + "/Offer") with { Label = "blue lens card" };
        // No time has been spent on this card yet, unlike the lipstick's, so 0.3 is added to get
        // past its end.
        yield return Advance(LocalAds.RewardedLength + 0.3);
        yield return Check("the blue lenses open, but nothing is stored for them", v =>
        {
            Assert.False(ItemLock.IsLocked(v.Find(Item("Lens", "Blue"))));
            // Asks for the key's absence, not just a value of 0: a visit-only unlock must leave no
            // trace in the settings.
            Assert.False(v.Runtime.Settings.HasKey(StudioUnlocks.KeyFor("Lens_Container", "Blue")));
        });
        yield return Tap(Item("Lens", "Blue")) with { Label = "blue lenses" };

        yield return Tap("Close_Button");
        yield return Tap("Eye_Brow_Button") with { Label = "brow panel" };
        yield return Advance(2.1);
        yield return Tap(Item("Eye_Brow", "Purple")) with { Label = "purple brows" };

        yield return Tap("Close_Button");
        yield return Tap("Earing_Button") with { Label = "earring panel" };
        yield return Advance(2.1);
        yield return Tap(Item("Earing", "Purple")) with { Label = "purple earrings" };
        yield return Advance(0.4);

        yield return Tap("Close_Button");
        yield return Tap("Necklace_Button") with { Label = "necklace panel" };
        yield return Advance(2.1);
        yield return Tap(Item("Necklace", "Purple")) with { Label = "purple necklace" };
        // The necklace is the last category to be applied, and the button is expected to come on
        // after it.
        yield return WaitUntil("the next button lights up", v => v.Find("Next_Button").Button!.Enabled, 2);
        yield return Advance(1.0);
        yield return Look("studio-done");
    }

    /// <summary>The photo goes to a folder of the run's own; the controls step out of the picture and come back.</summary>
    private static IEnumerable<Step> Photo()
    {
        // Only a path is made here, with a fresh GUID so that two runs never share a folder.
        var folder = Path.Combine(Path.GetTempPath(), "bf-photos-" + Guid.NewGuid().ToString("N"));
        // Filled in by the first check and read by a later one; both lambdas capture this same
        // variable. The 0 is merely a start value.
        var number = 0;
        // This step acts rather than asserts: the folder has to be set and the old number read
        // before the camera is tapped.
        yield return Check("the photos of this run go to a folder of its own", v =>
        {
            v.Script<Brand_Makeup_Simple>().photo_folder = folder;
            number = v.Runtime.Settings.GetInt(StoredKeys.ScreenshotNumber);
        });
        yield return Tap("Camera_Button") with { Label = "photo" };
        // Short enough to catch the moment while the controls are still hidden; the 1.0 after the
        // check lets them return.
        yield return Advance(0.25);
        yield return Check("the picture is taken without the controls", v =>
        {
            Assert.False(v.Find("Ui").ActiveSelf);
            Assert.False(v.Find("Pause_Menu").ActiveSelf);
            Assert.StartsWith(folder, v.Script<Brand_Makeup_Simple>().LastPhoto, StringComparison.Ordinal);
            Assert.Equal(number + 1, v.Runtime.Settings.GetInt(StoredKeys.ScreenshotNumber));
        });
        yield return Advance(1.0);
        yield return Check("the controls come back after the picture", v =>
        {
            Assert.True(v.Find("Ui").ActiveSelf);
            Assert.True(v.Find("Pause_Menu").ActiveSelf);
            Assert.False(v.Find("Photo_Flash").ActiveSelf);
        });
        yield return Check("the photo folder is tidied away", _ =>
        {
            // Directory.Delete throws when the folder is missing, and needs the recursive flag
            // when it holds a photo.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        });
    }

    /// <summary>
    /// Goes through three panels, waiting longer for each before its picture: 3.6, 4.6, then 6.6.
    /// </summary>
    private static IEnumerable<Step> DressUp()
    {
        yield return Advance(0.5);
        yield return Look("dressup-start");
        yield return Tap("Dress_Icon_Button") with { Label = "dress panel" };
        yield return Advance(3.6);
        yield return Look("dressup-dresses");
        yield return Tap("Ui/Dress_Panel/Dress_Scroll/Dress_Items/Gown_Purple") with { Label = "purple gown" };
        yield return Advance(0.4);
        yield return Tap("Hair_Icon_Button") with { Label = "hair panel" };
        yield return Advance(4.6);
        yield return Look("dressup-hair");
        yield return Tap("Ui/Hair_Panel/Hair_Scroll/Hair_Items/Pony_Purple") with { Label = "purple pigtails" };
        yield return Advance(0.4);
        yield return Check("shoes alone have not lit the next button yet", v => Assert.False(v.Find("Next_Button").Button!.Enabled));
        yield return Tap("Shoes_Icon_Button") with { Label = "shoes panel" };
        yield return Advance(6.6);
        yield return Look("dressup-shoes");
        yield return Tap("Ui/Shoes_Panel/Shoes_Scroll/Shoes_Items/Boots_Green") with { Label = "green boots" };
        // Dress, hair and shoes have all been picked by now; with only the first two the button
        // was still off.
        yield return WaitUntil("the next button lights up", v => v.Find("Next_Button").Button!.Enabled, 2);
        yield return Advance(1.0);
        yield return Look("dressup-done");
        yield return Tap("Next_Button") with { Label = "dress-up next" };
        yield return WaitUntil("the chooser opens again", v => v.Index == BuildIndex.Selection, 10);
    }

    private static IEnumerable<Step> BackInTheStudio()
    {
        yield return Advance(1.0);
        yield return Tap("Makeup_Button");
        yield return WaitUntil("the makeup studio opens again", v => v.Index == BuildIndex.Makeup, 9);
        yield return Advance(0.5);
        // Each sprite name ends in the colour tapped in MakeUp, such as "Green" for the lips and
        // "Blue" for the lenses.
        yield return Check("the earlier look is back, yet the next button is off and the visit-only lenses are locked again", v =>
        {
            Assert.Equal("studio/lips-Green", v.Find("Lips_Again").SpriteRenderer!.Sprite);
            Assert.Equal("studio/blush-on-Purple", v.Find("Character_Blushon_Again").SpriteRenderer!.Sprite);
            Assert.Equal("studio/maskara-on-eye-Purple", v.Find("Eye_lash_Again").SpriteRenderer!.Sprite);
            Assert.Equal("studio/eye-lens-Blue", v.Find("Eyes").SpriteRenderer!.Sprite);
            Assert.Equal("studio/eye-brow-Purple", v.Find("Eye_Brow").SpriteRenderer!.Sprite);
            Assert.Equal("studio/earring-Purple", v.Find("Character_Earings").SpriteRenderer!.Sprite);
            Assert.Equal("studio/necklace-Purple", v.Find("Character_Necklace").SpriteRenderer!.Sprite);
            Assert.False(v.Find("Next_Button").Button!.Enabled);
            Assert.False(v.Find("Next_Button").SpriteRenderer!.Enabled);
            Assert.True(ItemLock.IsLocked(v.Find(Item("Lens", "Blue"))));
            Assert.False(ItemLock.IsLocked(v.Find(Item("Lipstick", "Green"))));
        });
        yield return Look("studio-again");
        // Comes back at the chooser, not at boot, so the path to the studio is just the one
        // button.
        yield return Restart(BuildIndex.Selection);
        yield return Advance(1.0);
        yield return Tap("Makeup_Button");
        yield return WaitUntil("the makeup studio opens after the restart", v => v.Index == BuildIndex.Makeup, 9);
        yield return Advance(0.5);
        yield return Check("after the restart the green lipstick is still unlocked, the blue one and the lenses locked", v =>
        {
            Assert.False(ItemLock.IsLocked(v.Find(Item("Lipstick", "Green"))));
            Assert.False(v.Find(Item("Lipstick", "Green") + "/Lock").ActiveSelf);
            Assert.True(ItemLock.IsLocked(v.Find(Item("Lipstick", "Blue"))));
            Assert.True(ItemLock.IsLocked(v.Find(Item("Lens", "Blue"))));
            // The worn look doesn't outlast a restart, though the stored unlock does.
            Assert.False(v.Find("Lips_Again").SpriteRenderer!.Enabled);
        });
    }

    /// <summary>
    /// A tool taken up at rest and rubbed over each zone in rows, back and forth, then let go: the tip (the given offset
    /// above the finger, since the tool is taken at its centre) sweeps a little past each zone's edge.
    /// </summary>
    private static IEnumerable<Step> Rub(string tool, Vector2 tip, (Vector2 Centre, Vector2 Radii)[] zones, string? lookBetween = null)
    {
        yield return Press(tool) with { Label = tool + " taken" };
        for (var zone = 0; zone < zones.Length; zone++)
        {
            // The tool is still held when a second zone begins, since Press and Release stand
            // outside this loop.
            var (centre, radii) = zones[zone];
            if (zone == 1 && lookBetween != null)
            {
                yield return Look(lookBetween);
            }
            var rows = 9;
            for (var row = 0; row < rows; row++)
            {
                // Runs evenly from the zone's bottom edge to its top. For the lips (centre 0.54,
                // radius 0.28) row 0 is at 0.26, row 4 at 0.54 and row 8 at 0.82, 0.07 apart. The
                // 2f keeps the division from being a whole-number one.
                var y = centre.Y + (radii.Y * (-1f + (2f * row / (rows - 1))));
                // Even rows go left to right and odd ones back, so each row starts on the side
                // where the last one ended.
                var (from, to) = row % 2 == 0 ? (centre.X - radii.X, centre.X + radii.X) : (centre.X + radii.X, centre.X - radii.X);
                // Subtracting the tip's offset puts the finger where the tip, not the finger,
                // lands on the point. Row 0 gets 10 because the tool comes from its rest or from
                // another zone; later rows only step up a little.
                yield return Move(new Vector2(from, y) - tip, row == 0 ? 10 : 3);
                yield return Move(new Vector2(to, y) - tip, 8);
            }
        }
        yield return Release() with { Label = tool + " let go" };
    }
}
