using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace BusyFingers.Platform.Physics;

/// <summary>
/// A static body with no shape, made the first time something is held to the world (a body with a frozen
/// position), so joints have a fixed end. It never touches anything and no scene object stands for it.
/// </summary>
internal sealed class GroundBody(World world)
{
    private Body? body;

    public Body Body => body ??= world.CreateBody(AVector2.Zero, 0f, BodyType.Static);
}
