namespace BusyFingers.Engine;

/// <summary>One collider of a 2D body.</summary>
public interface ICollider2D
{
    /// <summary>A trigger reports what overlaps it and stops nothing; a solid collider stops other solid ones.
    /// It can be switched either way at any time.</summary>
    bool IsTrigger { get; set; }
}
