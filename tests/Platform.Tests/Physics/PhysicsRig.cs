using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Tests.Core;

namespace BusyFingers.Platform.Tests.Physics;

/// <summary>Headless games for the physics tests: the drop scene from its file, or bodies made in code.</summary>
internal static class PhysicsRig
{
    public const float Gravity = 9.81f;

    /// <summary>Where a ball of radius 0.5 rests on a floor whose top is y = 0 (Aether keeps a skin of about 0.01).</summary>
    public const float BallRestY = 0.51f;

    public static HeadlessHost Host(params string[] files)
    {
        var entries = files.Select((f, i) => new SceneEntry(i, $"{Path.GetFileNameWithoutExtension(f)}#{i}", f, () => null));
        return new HeadlessHost(new SceneCatalogue(entries), TestScenes.Folder, new HeadlessOptions
        {
            BehaviourFactory = name => name == nameof(ContactRecorder) ? new ContactRecorder() : null,
        });
    }

    /// <summary>The drop scene: a floor whose top is y = 0, a trigger zone between y = 1 and 2, a ball at y = 3.</summary>
    public static HeadlessHost Drop()
    {
        var host = Host("physics_drop.json");
        host.Boot(0);
        return host;
    }

    /// <summary>A scene with nothing physical in it, for bodies made in code.</summary>
    public static HeadlessHost Empty()
    {
        var host = Host("empty.json");
        host.Boot(0);
        return host;
    }

    public static ContactRecorder Recorder(this HeadlessHost host, string name) => host.Find(name).GetBehaviour<ContactRecorder>()!;

    public static SceneObject Make(this HeadlessHost host, string name, Vector2 at, BodyKind kind)
    {
        var obj = host.Runtime.World.Create(name);
        obj.Tag = name;
        obj.LocalPosition = new Vector3(at, 0f);
        obj.AddBody(kind);
        return obj;
    }

    public static SceneObject Ball(this HeadlessHost host, Vector2 at, string name = "Ball")
    {
        var ball = host.Make(name, at, BodyKind.Dynamic);
        ball.Body!.AddCircle(0.5f);
        return ball;
    }

    public static SceneObject Box(this HeadlessHost host, string name, Vector2 at, Vector2 size, BodyKind kind = BodyKind.Dynamic)
    {
        var box = host.Make(name, at, kind);
        box.Body!.AddBox(size);
        return box;
    }

    /// <summary>A static floor ten units wide whose top is y = 0.</summary>
    public static SceneObject Floor(this HeadlessHost host) => host.Box("Floor", new Vector2(0f, -0.25f), new Vector2(10f, 0.5f), BodyKind.Static);

    public static Vector2 Xy(this SceneObject obj) => new(obj.Position.X, obj.Position.Y);

    public static int AetherBodies(this HeadlessHost host) => host.Runtime.PhysicsWorld.BodyCount;
}
