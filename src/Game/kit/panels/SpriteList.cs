namespace BusyFingers.Game.Kit.Panels;

/// <summary>
/// A panel's sprite list: the art resources of its items ("studio/lips-Red"), each known by its own name, the part
/// after the last '/' ("lips-Red"). Items are looked up by that name, built from the pressed control's name by the
/// panel's name rule ("lips-" + "Red"), and the name is what the game remembers of a choice.
/// </summary>
public static class SpriteList
{
    /// <summary>The name a resource is known by in its list: "studio/lips-Red" is "lips-Red".</summary>
    public static string NameOf(string resource)
    {
        ArgumentNullException.ThrowIfNull(resource);
        return resource[(resource.LastIndexOf('/') + 1)..];
    }

    /// <summary>The resource in the list known by <paramref name="name"/>, or null when the list has none of that name.</summary>
    public static string? Find(IReadOnlyList<string>? sprites, string name)
    {
        if (sprites == null || string.IsNullOrEmpty(name))
        {
            return null;
        }
        for (var i = 0; i < sprites.Count; i++)
        {
            if (sprites[i] is { } resource && NameOf(resource) == name)
            {
                return resource;
            }
        }
        return null;
    }

    /// <summary>The name of the sprite an object shows now ("" when it shows none): what a choice is remembered by.</summary>
    public static string NameShown(Engine.ISceneObject obj) => obj.Sprite?.Sprite is { } resource ? NameOf(resource) : "";
}
