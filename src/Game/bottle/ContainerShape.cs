using System.Numerics;

namespace BusyFingers.Game.Bottle;

/// <summary>
/// How each kind of container is built from its template: the template's name, the sprite families of the
/// container and its cap, and its solid box in the container's own space (kept clear of the cap at the mouth).
/// </summary>
internal sealed record ContainerShape(string Template, string Sprite, Vector2 BoxSize, Vector2 BoxOffset)
{
    public static ContainerShape Of(ContainerKind kind) => kind switch
    {
        ContainerKind.Can => new("Templates/Can", "{c}/{c}_can", new Vector2(0.95f, 1.15f), new Vector2(0f, -0.08f)),
        ContainerKind.Flask => new("Templates/Flask", "{c}/{c}_flask", new Vector2(1.1f, 1.4f), new Vector2(0f, -0.15f)),
        _ => new("Templates/Bottle", "{c}/{c}_bottle", new Vector2(0.75f, 1.55f), new Vector2(0f, -0.18f)),
    };

    public static string Named(string family, string colour) => family.Replace("{c}", colour, StringComparison.Ordinal);
}
