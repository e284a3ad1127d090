using System.Numerics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Time;

namespace Engine.Rendering;

/// <summary>
/// The loop's rendering module: its sorting layers, the live cameras and renderers, and the per-frame updates of
/// animators, particle emitters and camera brains. The host asks it for the draw list each frame.
/// </summary>
public sealed class RenderWorld : IEngineModule
{
    /// <summary>Folder of content/ that texture sprites are read from.</summary>
    public const string TextureFolder = "textures";

    // A cached delegate: sorting through an IComparer would wrap it in a new delegate every call.
    private static readonly Comparison<Renderer> DrawOrder = CompareDrawOrder;

    private readonly LiveList<Renderer> _renderers = new();

    // The emitters among the renderers, in the same order: a frame steps them without visiting every shape.
    private readonly LiveList<ParticleEmitter.Slot> _emitters = new();
    private readonly LiveList<Animator> _animators = new();
    private readonly LiveList<VirtualCamera> _virtualCameras = new();
    private readonly LiveList<CameraBrain> _brains = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _drawList = new();
    private readonly Dictionary<string, string?> _texturePaths = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _readTextures = new(StringComparer.Ordinal);
    private int _nextSequence;
    private int _nextActivation;
    private int _brainPass;
    private int _virtualCameraPass = -1;
    private VirtualCamera? _bestVirtualCamera;

    /// <summary>The named sorting layers, in drawing order.</summary>
    public SortingLayers SortingLayers { get; } = new();

    /// <summary>The loop this module belongs to.</summary>
    public EngineLoop Loop { get; private set; } = null!;

    /// <summary>The live camera tagged "MainCamera", else the first live camera, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = 0; i < _cameras.Count; i++)
            {
                if (_cameras[i].SceneObject.Tag == Camera.MainCameraTag)
                {
                    return _cameras[i];
                }
            }

            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// <summary>The live cameras.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>
    /// Renderers under this transform are drawn in a pass of their own above the UI (an object dragged over the
    /// screen's panels); null when there is none.
    /// </summary>
    public Transform? RaisedRoot { get; set; }

    /// <summary>Set by the host while it draws the raised pass: <see cref="GetDrawList"/> then gives only the raised renderers.</summary>
    public bool DrawingRaised { get; set; }

    void IEngineModule.Attach(EngineLoop loop)
    {
        Loop = loop;
        loop.AddSystem(FrameStage.Update, new Stage(this, StageKind.Animators));
        loop.AddSystem(FrameStage.LateUpdate, new Stage(this, StageKind.Particles));
        loop.AddSystem(FrameStage.LateUpdate, new Stage(this, StageKind.BrainsLate));
        loop.AddSystem(FrameStage.AfterPhysicsStep, new Stage(this, StageKind.BrainsPhysics));
    }

    /// <summary>
    /// The live renderers in drawing order: by sorting layer, then order in the layer, then farther (higher z)
    /// first, then the one enabled first. Renderers at a non-finite position are left out (logged once each).
    /// The list is reused: read it before the next call.
    /// </summary>
    public IReadOnlyList<Renderer> GetDrawList()
    {
        _drawList.Clear();
        _renderers.BeginWalk();
        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            if (renderer is null)
            {
                continue;
            }

            var position = renderer.Transform.Position;
            if (!Finite.IsFinite(position))
            {
                if (!renderer.ReportedNonFinite)
                {
                    renderer.ReportedNonFinite = true;
                    Log.Error("Rendering: " + renderer.Describe() + " is at a non-finite position; not drawn until it has a real one.");
                }

                continue;
            }

            renderer.ReportedNonFinite = false;
            if (IsRaised(renderer.Transform) != DrawingRaised)
            {
                continue;
            }

            renderer.SortLayer = renderer.ResolveSortingLayer(SortingLayers);
            renderer.SortDepth = position.Z;
            _drawList.Add(renderer);
        }

        _renderers.EndWalk();
        _drawList.Sort(DrawOrder);
        return _drawList;
    }

    private bool IsRaised(Transform transform)
    {
        var root = RaisedRoot;
        if (root is null)
        {
            return false;
        }

        for (var t = transform; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, root))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The file of a texture sprite (content/textures/NAME.png), or null when the sprite has none or the file is
    /// missing (logged once per name; the host then draws the sprite's fallback shape).
    /// </summary>
    public string? ResolveTexturePath(Sprite sprite)
    {
        var name = sprite.TextureName;
        if (name is null)
        {
            return null;
        }

        if (_texturePaths.TryGetValue(name, out var known))
        {
            return known;
        }

        string? path = null;
        var content = Loop.Assets.ContentDirectory;
        if (content is not null && Sprite.IsSafeTextureName(name))
        {
            var candidate = Path.Combine(content, TextureFolder, name + ".png");
            if (File.Exists(candidate))
            {
                path = candidate;
            }
        }

        if (path is null)
        {
            Log.Error("Rendering: no texture named '" + Log.Bound(name) + "' in content/" + TextureFolder + "; drawing a " + sprite.FallbackShape + " instead.");
        }

        _texturePaths[name] = path;
        return path;
    }

    /// <summary>
    /// The pixels a sprite is cut from: its texture in memory, or its texture file read once and kept (shared: copy
    /// before changing it). Null for plain shapes and for files that are missing or cannot be read (logged once).
    /// </summary>
    public Texture? SourceTextureOf(Sprite sprite)
    {
        if (sprite.Texture is { } texture)
        {
            return texture;
        }

        var name = sprite.TextureName;
        if (name is null)
        {
            return null;
        }

        if (!_readTextures.TryGetValue(name, out var read))
        {
            var path = ResolveTexturePath(sprite);
            read = path is null ? null : Texture.LoadPng(path);
            _readTextures[name] = read;
        }

        return read;
    }

    internal void Register(Renderer renderer)
    {
        renderer.Sequence = _nextSequence++;
        _renderers.Add(renderer);
        if (renderer is ParticleEmitter emitter)
        {
            _emitters.Add(emitter.EmitterSlot);
        }
    }

    internal void Unregister(Renderer renderer)
    {
        _renderers.Remove(renderer);
        if (renderer is ParticleEmitter emitter)
        {
            _emitters.Remove(emitter.EmitterSlot);
        }
    }

    internal void Register(Animator animator) => _animators.Add(animator);

    internal void Unregister(Animator animator) => _animators.Remove(animator);

    internal void Register(VirtualCamera camera)
    {
        camera.ActivationSequence = _nextActivation++;
        _virtualCameras.Add(camera);
    }

    internal void Unregister(VirtualCamera camera) => _virtualCameras.Remove(camera);

    internal void Register(CameraBrain brain) => _brains.Add(brain);

    internal void Unregister(CameraBrain brain) => _brains.Remove(brain);

    /// <summary>
    /// Moves the live virtual cameras once per brain pass however many brains ask, and returns the one
    /// to show: highest priority, then the one that went live last.
    /// </summary>
    internal VirtualCamera? UpdateVirtualCameras(float deltaTime)
    {
        if (_virtualCameraPass == _brainPass)
        {
            return _bestVirtualCamera is { IsActiveAndEnabled: true } ? _bestVirtualCamera : null;
        }

        _virtualCameraPass = _brainPass;
        VirtualCamera? best = null;
        _virtualCameras.BeginWalk();
        try
        {
            for (var i = 0; i < _virtualCameras.Count; i++)
            {
                var camera = _virtualCameras[i];
                if (camera is null)
                {
                    continue;
                }

                camera.UpdateState(deltaTime);
                if (best is null || camera.Priority > best.Priority || (camera.Priority == best.Priority && camera.ActivationSequence > best.ActivationSequence))
                {
                    best = camera;
                }
            }
        }
        finally
        {
            _virtualCameras.EndWalk();
        }

        _bestVirtualCamera = best;
        return best;
    }

    internal void RegisterCamera(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    internal void UnregisterCamera(Camera camera) => _cameras.Remove(camera);

    private void UpdateAnimators()
    {
        var delta = Loop.Time.DeltaTime;
        _animators.BeginWalk();
        try
        {
            for (var i = 0; i < _animators.Count; i++)
            {
                var animator = _animators[i];
                if (animator is null)
                {
                    continue;
                }

                try
                {
                    animator.Advance(delta);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "Rendering: " + animator.Describe() + " failed to animate");
                }
            }
        }
        finally
        {
            _animators.EndWalk();
        }
    }

    private void UpdateParticles()
    {
        var delta = Loop.Time.DeltaTime;
        _emitters.BeginWalk();
        try
        {
            for (var i = 0; i < _emitters.Count; i++)
            {
                if (_emitters[i]?.Emitter is not { } emitter)
                {
                    continue;
                }

                try
                {
                    emitter.Advance(delta);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "Rendering: " + emitter.Describe() + " failed to simulate");
                }
            }
        }
        finally
        {
            _emitters.EndWalk();
        }
    }

    private void UpdateBrains(CameraUpdateMethod method)
    {
        _brainPass++;
        _brains.BeginWalk();
        try
        {
            for (var i = 0; i < _brains.Count; i++)
            {
                var brain = _brains[i];
                if (brain is null || brain.UpdateMethod != method)
                {
                    continue;
                }

                var time = Loop.Time;
                var delta = method == CameraUpdateMethod.PhysicsStep ? time.FixedDeltaTime : brain.IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime;
                try
                {
                    brain.Advance(this, delta);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "Rendering: " + brain.Describe() + " failed to move the camera");
                }
            }
        }
        finally
        {
            _brains.EndWalk();
        }
    }

    private enum StageKind
    {
        Animators,
        Particles,
        BrainsLate,
        BrainsPhysics,
    }

    /// <summary>One of the module's per-frame jobs, registered at its frame stage.</summary>
    private sealed class Stage(RenderWorld world, StageKind kind) : IFrameSystem
    {
        public void Run(EngineLoop loop, FrameStage stage)
        {
            switch (kind)
            {
                case StageKind.Animators:
                    world.UpdateAnimators();
                    break;
                case StageKind.Particles:
                    world.UpdateParticles();
                    break;
                case StageKind.BrainsLate:
                    world.UpdateBrains(CameraUpdateMethod.LateUpdate);
                    break;
                case StageKind.BrainsPhysics:
                    world.UpdateBrains(CameraUpdateMethod.PhysicsStep);
                    break;
            }
        }
    }

    private static int CompareDrawOrder(Renderer a, Renderer b)
    {
        if (a.SortLayer != b.SortLayer)
        {
            return a.SortLayer.CompareTo(b.SortLayer);
        }

        if (a.SortingOrder != b.SortingOrder)
        {
            return a.SortingOrder.CompareTo(b.SortingOrder);
        }

        if (a.SortDepth != b.SortDepth)
        {
            return b.SortDepth.CompareTo(a.SortDepth);
        }

        return a.Sequence.CompareTo(b.Sequence);
    }
}
