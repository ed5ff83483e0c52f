using BusyFingers.Engine;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Shell;

/// <summary>
/// The grown-ups' corner, reached from home past the parents' check: music and sound-effect volumes, mute all, kiosk
/// mode, asking for consent again, where screenshots and pictures are saved, and resetting the children's progress
/// after a confirmation. Every change is stored at once and takes effect at once.
/// </summary>
public sealed class Parents_Script : SceneScript
{
    public const string ConfirmPanel = "Confirm";
    public const string ConsentState = "Consent_State";
    public const string ResetLabel = "Reset_Label";
    public const string ScreenshotsPath = "Screenshots_Path";
    public const string PicturesPath = "Pictures_Path";
    public const string EffectsSample = "Effects_Sample";

    /// <summary>The longest folder line that fits the card at its letter size.</summary>
    public const int PathChars = 34;

    /// <summary>The sample plop of the effects slider plays at most this often while the finger moves it.</summary>
    private const double SampleGap = 0.25;

    // Set from the scene file's fields.
    public ISlider? music;
    public ISlider? effects;
    public IToggle? mute;
    public IToggle? kiosk;

    private double lastSample = double.NegativeInfinity;

    /// <summary>Grown-ups need no nudging.</summary>
    protected override bool Nudges => false;

    protected override void OnStart()
    {
        var settings = Game.Settings;
        Set(music, nameof(music)).Value = ParentSettings.MusicPercent(settings);
        Set(effects, nameof(effects)).Value = ParentSettings.EffectsPercent(settings);
        Set(mute, nameof(mute)).IsOn = ParentSettings.Muted(settings);
        Set(kiosk, nameof(kiosk)).IsOn = ParentSettings.KioskOn(settings);
        ShowConsent();
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        SetText(ScreenshotsPath, FolderText.Short(takeScreenShot.DefaultFolder(), home, PathChars));
        SetText(PicturesPath, FolderText.Short(Game.Painting.Gallery.Folder, home, PathChars));
        Shown(ConfirmPanel, false);
    }

    public void music_changed() => Store(StoredKeys.MusicVolume, music!.Value);

    public void effects_changed()
    {
        Store(StoredKeys.EffectsVolume, effects!.Value);
        if (Game.Time.Now - lastSample >= SampleGap)
        {
            lastSample = Game.Time.Now;
            Sound(EffectsSample); // heard at the new volume, so the grown-up hears what they set
        }
    }

    public void mute_changed() => Store(StoredKeys.Mute, mute!.IsOn ? 1 : 0);

    public void kiosk_changed() => Game.Settings.SetInt(StoredKeys.Kiosk, kiosk!.IsOn ? 1 : 0);

    /// <summary>Forgets the consent answer: the card shows at the next start.</summary>
    public void consent_btn()
    {
        ParentSettings.AskConsentAgain(Game.Settings);
        ShowConsent();
    }

    /// <summary>Asks first: the progress goes only after the confirmation card's reset button.</summary>
    public void reset_btn() => Shown(ConfirmPanel, true);

    public void reset_yes()
    {
        ParentSettings.ResetProgress(Game.Settings);
        Shown(ConfirmPanel, false);
        SetText(ResetLabel, "Progress reset");
    }

    public void reset_no() => Shown(ConfirmPanel, false);

    public void back_btn() => Game.Scenes.Load(BuildIndex.Home);

    private void Store(string key, float value)
    {
        Game.Settings.SetInt(key, (int)MathF.Round(value, MidpointRounding.AwayFromZero));
        ParentSettings.ApplySound(Game);
    }

    private void ShowConsent() => SetText(ConsentState,
        ParentSettings.ConsentAnswered(Game.Settings) ? "Answered" : "Asked at the next start");

    private void SetText(string name, string text)
    {
        var label = Find(name).Text ?? throw Missing(Find(name), "text");
        label.Text = text;
    }

    private T Set<T>(T? field, string name) where T : class =>
        field ?? throw new SceneFault($"scene \"{Game.Scenes.CurrentName}\": the field {name} of {nameof(Parents_Script)} is not set");
}
