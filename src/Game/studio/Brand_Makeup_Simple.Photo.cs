using BusyFingers.Engine;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Studio;

/// <summary>
/// The photo button: the controls step out of the picture, the screen is saved as a picture in the screenshots
/// folder, a shutter sound and a flash say the photo is taken, and the controls come back, so the child is never
/// left without them.
/// </summary>
public sealed partial class Brand_Makeup_Simple
{
    public const string ShutterSound = "Camera_Sound";
    public const string Flash = "Photo_Flash";

    /// <summary>The pause button with its menu, stepping out of the picture together.</summary>
    public const string PauseGroup = "Pause_Menu";

    /// <summary>The wall decorations hidden with the controls, so the picture shows the face alone.</summary>
    public static readonly IReadOnlyList<string> Icons = ["Dress_Icon", "Hair_Icon", "Shoes_Icon"];

    /// <summary>How long the controls stay away after the picture is taken.</summary>
    public const float PhotoSeconds = 0.6f;

    /// <summary>The last picture's file.</summary>
    public string? LastPhoto { get; private set; }

    public void c_btn()
    {
        button_sound_play();
        StartSequence(camera_btn());
    }

    private IEnumerator<Wait> camera_btn()
    {
        yield return Wait(0.2f);
        PhotoShown(false);
        // The next frame shown is the one without the controls: that is the picture.
        LastPhoto = Screenshots.Take(Game, photo_folder);
        yield return Engine.Wait.NextFrame;
        Sound(ShutterSound);
        Shown(Flash, true);
        SpriteOf(Flash).Alpha = 0.85f;
        Fade(Flash, 0f, 0.35f);
        yield return Wait(PhotoSeconds);
        Shown(Flash, false);
        PhotoShown(true);
    }

    /// <summary>Shows or hides everything that is not the face: the UI layer, the pause button and the wall decorations.</summary>
    private void PhotoShown(bool shown)
    {
        Required(canvas, nameof(canvas)).SetActive(shown);
        Shown(PauseGroup, shown);
        foreach (var icon in Icons)
        {
            SpriteShown(icon, shown);
        }
    }
}
