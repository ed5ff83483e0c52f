using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Cake scene 5: the butter pieces. A tapped piece falls into the pan under gravity and lands on the pan and on the
/// pieces already there. Once the spoon is on its way each piece that has come to rest is held where it lies: it
/// may only slide along x and turn, and its collider turns back into a trigger, so the spoon passes through the
/// butter to the pan's floor and nothing knocks a piece out. A piece still falling or not yet tapped is held once it
/// has landed, so nothing freezes in mid-air; falling onto a piece already held (a trigger by then) it is caught on
/// top of it. As the butter melts, each held piece sinks with the pieces under it.
/// A tap on a piece that has already fallen makes it hop (held, it wobbles), so every tap does something. A piece's
/// position is the middle of its underside.
/// </summary>
public sealed partial class Scene5_Script
{
    public const int Pieces = 8;

    /// <summary>A piece slower than this, some time after its tap, has landed.</summary>
    private const float RestingSpeed = 0.05f;
    private const double LandingTime = 0.25;

    private const float HopSpeed = 3f;

    /// <summary>Pieces closer than this along x, one above the other, lie on each other.</summary>
    private const float StackWidth = 0.6f;

    private const float WobbleDegrees = 10f;

    /// <summary>A piece's collider at full size: a falling piece lands on a held one's top within its width.</summary>
    private const float PieceWidth = 0.84f, PieceHeight = 0.5f;

    /// <summary>How far below a held piece's top a falling one may be found in one physics step and still land on it.</summary>
    private const float CatchDepth = 0.25f;

    private readonly double[] tappedAt = new double[Pieces + 1];
    private readonly bool[] held = new bool[Pieces + 1];

    /// <summary>How high above the floor each held piece lies at full size; it sinks in proportion as it shrinks.</summary>
    private readonly float[] restHeight = new float[Pieces + 1];
    private readonly float[] restTurn = new float[Pieces + 1];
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
        if (!held[k])
        {
            Solid(name, true);
        }
        StopParticles("2D_PickItem_01");
        Shown(name + "/Shine", false);
        butter++;
        tappedAt[k] = Game.Time.Now;
        StopNudging(name);
    }

    /// <summary>
    /// A piece that has already fallen hops up in the pan with whatever has fallen onto it; once held it wobbles where it
    /// lies. A piece still waiting above the pan (not tapped, so without gravity) stays: lifted, nothing would bring it
    /// down again and it would float off the top of the stage.
    /// </summary>
    private void Hop(IBody2D body, int k)
    {
        if (held[k])
        {
            Game.Tweens.RotateLocal(Find(Piece(k)), new Vector3(0f, 0f, restTurn[k] + WobbleDegrees), 0.08f).SetEase(Ease.InOutSine).SetLoops(2, LoopKind.Yoyo);
            return;
        }
        var at = Find(Piece(k)).Position;
        for (var other = 1; other <= Pieces; other++)
        {
            var p = Find(Piece(other)).Position;
            if (other == k || (!held[other] && BodyOf(Piece(other)).GravityScale != 0f && p.Y > at.Y && MathF.Abs(p.X - at.X) < StackWidth))
            {
                BodyOf(Piece(other)).Velocity = new Vector2(0f, HopSpeed);
            }
        }
    }

    private void StartHoldingPieces()
    {
        holding = true;
        HoldLandedPieces();
    }

    private void HoldLandedPieces()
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
            if (body.GravityScale == 0f)
            {
                continue;
            }
            if (LandsOnHeldPiece(k, body) || (Game.Time.Now - tappedAt[k] >= LandingTime && body.Velocity.LengthSquared() <= RestingSpeed * RestingSpeed))
            {
                Hold(k, BodyConstraints.FreezePositionY);
            }
        }
    }

    /// <summary>A falling piece that reaches the top of a held one (which it would pass through) is put down on it.</summary>
    private bool LandsOnHeldPiece(int k, IBody2D body)
    {
        if (body.Velocity.Y >= 0f)
        {
            return false;
        }
        var piece = Find(Piece(k));
        var at = piece.Position;
        for (var other = 1; other <= Pieces; other++)
        {
            if (!held[other])
            {
                continue;
            }
            var under = Find(Piece(other));
            var top = under.Position.Y + (PieceHeight * under.LocalScale.Y);
            if (MathF.Abs(at.X - under.Position.X) < PieceWidth * under.LocalScale.X && at.Y <= top && at.Y > top - CatchDepth)
            {
                piece.Position = new Vector3(at.X, top, at.Z);
                body.Velocity = Vector2.Zero;
                return true;
            }
        }
        return false;
    }

    private void Hold(int k, BodyConstraints constraints)
    {
        var piece = Find(Piece(k));
        restHeight[k] = MathF.Max(0f, piece.Position.Y - panFloor) / MathF.Max(piece.LocalScale.Y, 1e-3f);
        restTurn[k] = piece.LocalEulerAngles.Z;
        BodyOf(Piece(k)).Constraints = constraints;
        Solid(Piece(k), false);
        held[k] = true;
    }

    /// <summary>
    /// The last of the butter melts away: a piece still hovering (never tapped) is held where it is too, so it cannot
    /// fall through the pan once its collider has shrunk to nothing.
    /// </summary>
    private void HoldEveryPiece()
    {
        for (var k = 1; k <= Pieces; k++)
        {
            if (!held[k])
            {
                Hold(k, BodyConstraints.FreezePositionX | BodyConstraints.FreezePositionY);
            }
        }
    }

    /// <summary>Every piece shrinks in 0.1 s; a held one sinks with the pieces under it, in proportion.</summary>
    private void ShrinkPieces(float scale)
    {
        for (var k = 1; k <= Pieces; k++)
        {
            Scale(Piece(k), scale, scale, 0.1f);
            if (held[k])
            {
                Game.Tweens.MoveLocalY(Find(Piece(k)), panFloor + (restHeight[k] * scale), 0.1f);
            }
        }
    }

    /// <summary>Whether the piece has come to rest and is held there.</summary>
    public bool IsHeld(int k) => held[k];
}
