using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Cake scene 5: the butter pieces. A tapped piece falls into the pan under gravity and lands on the pan and on
/// the pieces already there. Once the spoon is on its way each piece lying on the pan's floor may only slide
/// along x and turn, so nothing knocks it out. A piece is held only once it lies on the floor: one still falling,
/// not yet tapped or resting on another piece is held when it gets there, so nothing freezes in mid-air, and a
/// piece on top sinks onto the floor as the one under it melts. A tap on a piece that has already fallen makes it
/// hop (or, once held, slide), so every tap does something. A piece's position is the middle of its underside.
/// </summary>
public sealed partial class Scene5_Script
{
    public const int Pieces = 8;

    /// <summary>A piece slower than this, some time after its tap, has landed.</summary>
    private const float RestingSpeed = 0.05f;
    private const double LandingTime = 0.25;

    private const float HopSpeed = 3f;

    /// <summary>Pieces closer than this along x, one above the other, lie on each other.</summary>
    private const float StackWidth = 0.5f;
    private const float SlideSpeed = 1.4f;

    /// <summary>A piece whose underside is this close to the floor lies on it.</summary>
    private const float OnFloor = 0.04f;

    private readonly double[] tappedAt = new double[Pieces + 1];
    private readonly bool[] held = new bool[Pieces + 1];
    private bool holding;

    public static string Piece(int k) => "Butter" + k.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void TapButter(int k)
    {
        var name = Piece(k);
        var body = BodyOf(name);
        if (body.GravityScale != 0f)
        {
            Hop(body, k);
        }
        Gravity(name, true);
        Solid(name, true);
        StopParticles("2D_PickItem_01");
        Shown(name + "/Shine", false);
        butter++;
        tappedAt[k] = Game.Time.Now;
        StopNudging(name);
    }

    /// <summary>
    /// A piece that has already fallen hops up in the pan with whatever lies on it; once held on the floor it
    /// slides towards the middle instead.
    /// </summary>
    private void Hop(IBody2D body, int k)
    {
        var at = Find(Piece(k)).Position;
        if (held[k])
        {
            body.Velocity = new Vector2(at.X > panMiddle ? -SlideSpeed : SlideSpeed, 0f);
            return;
        }
        for (var other = 1; other <= Pieces; other++)
        {
            var p = Find(Piece(other)).Position;
            if (other == k || (!held[other] && p.Y > at.Y && MathF.Abs(p.X - at.X) < StackWidth))
            {
                BodyOf(Piece(other)).Velocity = new Vector2(0f, HopSpeed);
            }
        }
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
            if (body.GravityScale == 0f || Game.Time.Now - tappedAt[k] < LandingTime || body.Velocity.LengthSquared() > RestingSpeed * RestingSpeed
                || Find(Piece(k)).Position.Y > panFloor + OnFloor)
            {
                continue;
            }
            SlideAlongXOnly(Piece(k));
            held[k] = true;
        }
    }

    /// <summary>
    /// The last of the butter melts away: a piece still on top of another is held where it is too, so it cannot fall
    /// through the pan once its collider has shrunk to nothing.
    /// </summary>
    private void HoldEveryPiece()
    {
        for (var k = 1; k <= Pieces; k++)
        {
            if (!held[k])
            {
                BodyOf(Piece(k)).Constraints = BodyConstraints.FreezePositionX | BodyConstraints.FreezePositionY;
                held[k] = true;
            }
        }
    }

    /// <summary>Whether the piece is held: it lies on the pan's floor, or the butter has melted.</summary>
    public bool IsHeld(int k) => held[k];
}
