using BusyFingers.Game.Shell;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// A grown-up in the corner: the music slider to its middle, kiosk mode on, the reset button (which asks first) and
/// "keep", then everything set back as it was, so the window tests that follow hear the game at full volume. It stays in
/// the corner: home would ask for the advert banner, which stays up for the rest of a shared window's run.
/// </summary>
public sealed class ParentsCornerPlay : PlayScript
{
    private const string MusicKnob = "Ui/Music_Slider/Knob";

    public override string Name => "parents";
    public override int Start => BuildIndex.Parents;

    protected override IEnumerable<Step> Play()
    {
        yield return Advance(1.0);
        yield return Look("corner");

        yield return Press(MusicKnob);
        yield return Move(At(0.42f, 3.12f), 6); // the middle of the track
        yield return Release();
        yield return Check("the music is at half its slider, a quarter of its gain", v =>
        {
            Assert.Equal(50, v.Runtime.Settings.GetInt(StoredKeys.MusicVolume));
            Assert.Equal(0.25f, v.Runtime.Sound.Music, 3);
        });
        yield return Tap("Kiosk_Toggle");
        yield return Check("kiosk mode is on", v => Assert.True(ParentSettings.KioskOn(v.Runtime.Settings)));
        yield return Advance(0.3);
        yield return Look("changed");

        yield return Tap("Reset_Button");
        yield return Advance(0.3);
        yield return Look("reset-asks");
        yield return Tap("Keep_Button");
        yield return Check("the question is put away", v => Assert.False(v.Find(Parents_Script.ConfirmPanel).ActiveSelf));

        yield return Tap("Kiosk_Toggle");
        yield return Press(MusicKnob);
        yield return Move(At(2.5f, 3.12f), 6);
        yield return Release();
        yield return Check("everything is as it was", v =>
        {
            Assert.Equal(ParentSettings.FullVolume, v.Runtime.Settings.GetInt(StoredKeys.MusicVolume));
            Assert.Equal(1f, v.Runtime.Sound.Music);
            Assert.False(ParentSettings.KioskOn(v.Runtime.Settings));
        });
    }
}
