using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Cake;

/// <summary>
/// The bite action of cake scene 9: a bite inside the cake's rectangle munches, leaves a bite mark cut out of the cake
/// where the finger touched (see <see cref="BiteMarks"/>), sends crumbs flying from just above it and counts in <see cref="GameManager.eat"/>, which
/// counts every bite of the run. A tap outside the rectangle only writes its log lines.
/// </summary>
public sealed class FinalScene(Scene9_Script scene)
{
    /// <summary>The rectangle bites are taken in, world units, edges excluded.</summary>
    public const float Left = -1.77f, Right = 2.28f, Bottom = -2.37f, Top = 2.01f;

    public const string EatSound = "Eat_Sound";
    public const string BiteTemplate = "DepthMask";
    public const string EdgeTemplate = "Bite_Rim";

    /// <summary>The crumbs start this far from the bite: a little right of it and above.</summary>
    public static readonly Vector3 CrumbsOffset = new(0.1f, 0.3f, 0f);

    public static bool IsInside(float x, float y) => y > Bottom && x < Right && x > Left && y < Top;

    public void AddMask(float x, float y)
    {
        var game = scene.Game;
        game.Log.Info("Rect Start");
        if (IsInside(x, y))
        {
            scene.Sound(EatSound);
            var at = new Vector3(x, y, 0f);
            scene.Marks?.Add(scene.Find(BiteTemplate), scene.Find(EdgeTemplate), at);
            var crumbs = game.Scenes.Instantiate(scene.Required(scene.s1_particle, nameof(scene.s1_particle)));
            crumbs.Position = at + CrumbsOffset;
            crumbs.EulerAngles = Vector3.Zero;
            scene.EmitterOf(crumbs).Play();
            game.Log.Info("In To The Rect Start");
            GameManager.Instance.eat++;
        }
        game.Log.Info("Rect End");
    }
}
