using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Cake scene 5: the butter pieces. A tapped piece falls into the pan under gravity and lands on the pan and on
/// the pieces already there. Once the spoon is on its way each piece in the pan may only slide along x and turn,
/// so stirring never knocks it out. A piece still falling or not yet tapped is held the same way once it has
/// landed, so nothing freezes in mid-air. A tap on a piece that has already fallen makes it hop (or, once held,
/// slide), so every tap does something.
/// </summary>
public sealed partial class Scene5_Script
{
    public const int Pieces = 8;

    /// <summary>A piece slower than this, some time after its tap, has landed.</summary>
    private const float RestingSpeed = 0.05f;
    private const double LandingTime = 0.25;

    private const float HopSpeed = 2.6f;
    private const float SlideSpeed = 1.4f;

    /// <summary>The middle of the pan: a held piece tapped again slides towards it.</summary>
    private const float PanMiddle = 0.5f;

    private readonly double[] tappedAt = new double[Pieces + 1];
    private readonly bool[] held = new bool[Pieces + 1];
    private bool holding;

    internal static string Piece(int k) => "Butter" + k.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void TapButter(int k)
    {
        var name = Piece(k);
        var body = BodyOf(name);
        if (body.GravityScale != 0f)
        {
            Nudge(body, k);
        }
        Gravity(name, true);
        Solid(name, true);
        StopParticles("2D_PickItem_01");
        Shown(name + "/Shine", false);
        butter++;
        tappedAt[k] = Game.Time.Now;
        StopNudging(name);
    }

    /// <summary>A piece that has already fallen hops up in the pan; once held it slides towards the middle.</summary>
    private void Nudge(IBody2D body, int k)
    {
        if (held[k])
        {
            var x = Find(Piece(k)).Position.X;
            body.Velocity = new Vector2(x > PanMiddle ? -SlideSpeed : SlideSpeed, 0f);
            return;
        }
        body.Velocity = new Vector2(0f, HopSpeed);
    }

    private void StartHoldingPieces()
    {
        holding = true;
        LockLandedPieces();
    }

    private void LockLandedPieces()
    {
        if (!holding)
        {
            return;
        }
        for (var k = 1; k <= Pieces; k++)
        {
            if (held[k])
            {
                continue;
            }
            var body = BodyOf(Piece(k));
            if (body.GravityScale == 0f || Game.Time.Now - tappedAt[k] < LandingTime || body.Velocity.LengthSquared() > RestingSpeed * RestingSpeed)
            {
                continue;
            }
            SlideAlongXOnly(Piece(k));
            held[k] = true;
        }
    }

    /// <summary>Whether the piece is in the pan and held there (for tests and the scene's checks).</summary>
    internal bool IsHeld(int k) => held[k];
}
