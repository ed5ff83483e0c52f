using System.Numerics;

namespace BusyFingers.Engine;

/// <summary>
/// A soft body on the owner (a slime): a closed ring of point masses that the finger grabs, pokes and squishes,
/// set up in the scene file and stepped by the platform on its own. Game code only reads it: the owner follows
/// the ring's centre, so children (a particle effect) go where the body goes. Points are world points in
/// counter-clockwise order. Find it with <c>owner.GetBehaviour&lt;ISoftBody&gt;()</c>.
/// </summary>
public interface ISoftBody
{
    int PointCount { get; }

    /// <summary>A point of the ring in world units.</summary>
    Vector2 Point(int index);

    /// <summary>The mean of the ring's points.</summary>
    Vector2 Centre { get; }

    /// <summary>The area the ring encloses now, and at rest.</summary>
    float Area { get; }
    float RestArea { get; }

    /// <summary>The finger holds the body.</summary>
    bool IsHeld { get; }

    /// <summary>Left alone long enough to come to rest: the body is no longer stepped until touched or moved.</summary>
    bool IsResting { get; }

    /// <summary>How many times the body has hit its bounds hard enough to be heard, and how fast the last hit was.</summary>
    int Impacts { get; }
    float LastImpactSpeed { get; }

    /// <summary>How many presses the body has taken.</summary>
    int Presses { get; }
}
