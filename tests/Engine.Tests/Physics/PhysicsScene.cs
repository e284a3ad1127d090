using System.Numerics;
using Engine.Logging;
using Engine.Physics;
using Engine.Scenes;
using Engine.Time;

namespace Engine.Tests.Physics;

/// <summary>A fresh loop with the game's road layers and a log recorder; builds grounds, walls and walkers.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Step = GameTime.DefaultFixedDeltaTime;

    private readonly Action<LogLevel, string, Exception?> _onLog;

    public PhysicsScene()
    {
        Loop = new EngineLoop();
        World = Loop.GetModule<PhysicsWorld>();
        var layers = World.Layers;
        layers.Define(8, "Tower");
        for (var road = 1; road <= 3; road++)
        {
            layers.Define(8 + road, "Road" + road);
            layers.Define(11 + road, "EnemyRoad" + road);
            layers.Define(14 + road, "DeadEnemyRoad" + road);
        }

        // Enemies of a road meet their road, the tower and each other, and nothing of the other roads.
        for (var road = 1; road <= 3; road++)
        {
            var enemy = layers.NameToLayer("EnemyRoad" + road);
            layers.SetCollisionMask(enemy, layers.GetMask("Default", "Tower", "Road" + road, "EnemyRoad" + road));
        }

        _onLog = (level, message, _) =>
        {
            if (level >= LogLevel.Warning)
            {
                Errors.Add(message);
            }
        };
        Log.Received += _onLog;
        Log.ConsoleEnabled = false;
    }

    public EngineLoop Loop { get; }

    public PhysicsWorld World { get; }

    public List<string> Errors { get; } = new();

    public int Layer(string name) => World.Layers.NameToLayer(name);

    /// <summary>Runs whole physics steps (one frame of exactly one fixed step each).</summary>
    public void Steps(int count) => Loop.RunFrames(count, Step);

    public SceneObject StaticBox(string name, Vector2 centre, Vector2 size, string layer = "Default")
    {
        var obj = new SceneObject(Loop, name) { Layer = Layer(layer) };
        obj.Transform.Position = new Vector3(centre, 0f);
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    public PhysicsBody DynamicBox(string name, Vector2 centre, Vector2 size, string layer = "Default")
    {
        var obj = new SceneObject(Loop, name) { Layer = Layer(layer) };
        obj.Transform.Position = new Vector3(centre, 0f);
        var body = obj.AddComponent<PhysicsBody>();
        body.FixedRotation = true;
        obj.AddComponent<BoxCollider>().Size = size;
        return body;
    }

    /// <summary>A walker box pushed along x by a force and carried by a surface effector over its mates.</summary>
    public PhysicsBody Walker(string name, Vector2 centre, string road, float direction, float size = 0.5f)
    {
        var body = DynamicBox(name, centre, new Vector2(size, size), "Enemy" + road);
        var walker = body.SceneObject.AddComponent<Walker>();
        walker.Direction = direction;
        var effector = body.SceneObject.AddComponent<SurfaceEffector>();

        // Clockwise for walkers going right: whoever presses against the back is carried up and over.
        effector.Speed = 2f * direction;
        effector.ColliderMask = World.Layers.GetMask(road, "Enemy" + road, "Tower");
        return body;
    }

    public void Dispose()
    {
        Log.Received -= _onLog;
        Log.ConsoleEnabled = true;
    }
}

/// <summary>Pushes its body along x every physics step with a capped speed, as the game's walkers do.</summary>
internal sealed class Walker : Component
{
    public float Direction = 1f;
    public float Force = 20f;
    public Vector2 SpeedLimit = new(2f, 10f);

    private PhysicsBody _body = null!;

    protected override void OnStart() => _body = GetComponent<PhysicsBody>()!;

    protected override void OnPhysicsStep()
    {
        _body.AddForce(new Vector2(Direction * Force, 0f));
        var v = _body.Velocity;
        v.X = Math.Clamp(v.X, -SpeedLimit.X, SpeedLimit.X);
        v.Y = Math.Clamp(v.Y, -SpeedLimit.Y, SpeedLimit.Y);
        _body.Velocity = v;
    }
}

/// <summary>Records the contact callbacks its object hears, by the other object's name.</summary>
internal sealed class ContactLog : Component
{
    public List<string> Lines { get; } = new();

    public int Count(string prefix) => Lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));

    protected override void OnTriggerEnter(Collider other) => Lines.Add("trigger enter " + other.Name);

    protected override void OnTriggerExit(Collider other) => Lines.Add("trigger exit " + other.Name);

    protected override void OnCollisionEnter(Collider other) => Lines.Add("collision enter " + other.Name);

    protected override void OnCollisionExit(Collider other) => Lines.Add("collision exit " + other.Name);
}
