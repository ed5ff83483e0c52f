using System.Text.Json;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Loading;

/// <summary>A behaviour named in a scene file, made but not yet attached: its fields may name objects built later.
/// <paramref name="Where"/> is where its fields are written, for errors ("Bowl: behaviours[0]: fields").</summary>
public sealed record PendingBehaviour(SceneObject Owner, IBehaviour Behaviour, IReadOnlyDictionary<string, JsonElement> Fields, string Where = "fields");
