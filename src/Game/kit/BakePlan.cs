namespace BusyFingers.Game.Kit;

/// <summary>
/// How an oven bakes: how long, the door's pictures and the moments (seconds after the door shut) each
/// shows, and what else happens at those moments (a knob turning back, lipsticks appearing).
/// </summary>
public sealed record BakePlan<TScript> where TScript : SceneScript
{
    public string Door { get; init; } = "Oven_Door_Close";
    public string[] Pictures { get; init; } = ["oven_door1", "oven_door2", "oven_door3"];
    public float[] At { get; init; } = [0.5f, 2f, 3.5f];
    public float Length { get; init; } = 4f;
    public float MarkerEnd { get; init; } = 4.95f;
    public string Sound { get; init; } = "Oven_Sound";
    public Action<TScript>? OnStart { get; init; }

    /// <summary>Extras run as each picture shows, by its index; missing or null entries run nothing.</summary>
    public Action<TScript>?[] OnPicture { get; init; } = [];
}
