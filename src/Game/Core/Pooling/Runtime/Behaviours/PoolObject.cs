using Engine.Scenes;
using OstrumDev.Pooling.Runtime.Pools;

namespace OstrumDev.Pooling.Runtime.Behaviours;

/// <summary>Sits on a pool's holder object so the pool's lists can be inspected.</summary>
public sealed class PoolObject : Component
{
    private PoolInfo? _info;

    public PoolInfo? Info => _info;

    public void Construct(IPool pool) => _info = pool.Info;
}
