/*
 * Exercises the pool service from registration to despawn with real scene objects. Make registers
 * one pool for a template, and the template then serves as the key for each spawn. Marker records
 * the callbacks it receives and CopyFactory counts the copies it makes, so a test can tell a
 * reused copy from a new one. The second class covers the other route, where no pool is registered
 * and the service builds one itself from its default configuration and an injection container;
 * there the container must be built and injected into the service before the first spawn.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Time;
using OstrumDev.Pooling.Runtime.Behaviours;
using OstrumDev.Pooling.Runtime.Configs;
using OstrumDev.Pooling.Runtime.Factories;
using OstrumDev.Pooling.Runtime.Services;

namespace Game.Tests.Core.Pooling;

public sealed class PoolServiceTests
{
    public sealed class Marker : Component, IPoolable
    {
        public List<string> Events = new();
        /// <summary>
        /// Captured inside OnSpawn, because the parent seen afterwards does not tell whether it was
        /// set before or after the callback.
        /// </summary>
        public Transform? ParentAtSpawn;

        public void OnSpawn()
        {
            Events.Add("spawn");
            ParentAtSpawn = Transform.Parent;
        }

        public void OnDespawn() => Events.Add("despawn");
    }

    private sealed class CopyFactory(Marker prefab) : IPoolableItemFactory<Marker>
    {
        /// <summary>
        /// Counts real instantiations; reuse from the pool leaves it unchanged.
        /// </summary>
        public int Created;

        public Marker Prefab => prefab;

        public Marker Create(Transform parent)
        {
            Created++;
            return SceneObject.Instantiate(prefab, parent, true);
        }
    }

    /// <summary>
    /// Registers the pool at once, so any preloading in the configuration has already happened when
    /// this returns.
    /// </summary>
    private static (EngineLoop Loop, PoolService Service, Marker Prefab, CopyFactory Factory) Make(PoolConfiguration configuration)
    {
        var loop = new EngineLoop();
        var service = new SceneObject(loop, "Pools").AddComponent<PoolService>();
        var prefab = SceneObject.CreateTemplate("Enemy").AddComponent<Marker>();
        var factory = new CopyFactory(prefab);
        service.AddPool(factory, configuration, prefab);
        return (loop, service, prefab, factory);
    }

    [Fact]
    public void A_full_pool_without_recycling_returns_nothing_and_creates_nothing()
    {
        var (_, service, prefab, factory) = Make(new PoolConfiguration.Builder().WithCapacity(2).Build());
        Assert.NotNull(service.Spawn(prefab));
        Assert.NotNull(service.Spawn(prefab));
        // With both places taken the caller gets null and not an exception, so users of a pool
        // without recycling must check the result.
        Assert.Null(service.Spawn(prefab));
        Assert.Equal(2, factory.Created);
    }

    [Fact]
    public void A_recycling_pool_hands_back_its_longest_spawned_copy()
    {
        var (_, service, prefab, factory) = Make(new PoolConfiguration.Builder().WithRecycle(true).Build());
        var first = service.Spawn(prefab)!;
        // Nothing has been despawned, and with no capacity set the pool already has to take back
        // its one copy here.
        var second = service.Spawn(prefab)!;
        Assert.Same(first, second);
        Assert.Equal(1, factory.Created);
        // The recycled copy gets its OnDespawn before the next OnSpawn, so clean-up code runs even
        // though nobody despawned it.
        Assert.Equal(new[] { "spawn", "despawn", "spawn" }, first.Events);
    }

    [Fact]
    public void Preloaded_copies_are_stored_inactive_and_spawns_are_placed_after_OnSpawn()
    {
        var (loop, service, prefab, factory) = Make(new PoolConfiguration.Builder().WithPreload(3).Build());
        Assert.Equal(3, factory.Created);
        Assert.True(service.HasItemsToSpawn(prefab));
        var parent = new SceneObject(loop, "parent").Transform;
        // The rotation is passed as default, a quaternion of four zeros, which is no valid
        // rotation; the copy must end up with identity instead.
        var item = service.Spawn(prefab, new Vector3(4, 5, 0), default, parent)!;
        Assert.True(item.SceneObject.ActiveInHierarchy);
        // During OnSpawn the copy is already out of its holder but not yet under the requested
        // parent, so OnSpawn code cannot rely on its final place.
        Assert.Null(item.ParentAtSpawn);
        Assert.Same(parent, item.Transform.Parent);
        Assert.Equal(new Vector3(4, 5, 0), item.Transform.Position);
        Assert.Equal(Quaternion.Identity, item.Transform.Rotation);
        // Still three: the spawn used a stored copy.
        Assert.Equal(3, factory.Created);
    }

    [Fact]
    public void Despawn_errors_have_their_fixed_texts()
    {
        var (_, service, prefab, _) = Make(new PoolConfiguration());
        var item = service.Spawn(prefab)!;
        service.Despawn(item);
        Assert.False(item.SceneObject.ActiveSelf);
        var again = Assert.Throws<InvalidOperationException>(() => service.Despawn(item));
        Assert.Equal("The item you are trying to despawn is either already despawned or was never spawned", again.Message);
        // .NET appends the parameter name to the message when one is given, so this exact text
        // holds only if the exception is made without one.
        Assert.Equal("The item you are trying to despawn is null", Assert.Throws<ArgumentNullException>(() => service.Despawn<Marker>(null!)).Message);
        Assert.Equal("The item you are trying to spawn is null", Assert.Throws<ArgumentNullException>(() => service.Spawn<Marker>(null!)).Message);
    }

    public sealed class Other : Component;

    [Fact]
    public void Asking_a_pool_for_another_class_than_it_holds_fails_with_its_fixed_text()
    {
        var (_, service, prefab, _) = Make(new PoolConfiguration());
        // The second component sits on the same template object, so the request reaches the
        // existing Marker pool and fails on the type.
        var other = prefab.SceneObject.AddComponent<Other>();
        var error = Assert.Throws<InvalidCastException>(() => service.Spawn(other));
        Assert.Equal("Poolable object type is wrong, check object type that configured or make sure it's not null", error.Message);
    }

    [Fact]
    public void A_second_pool_for_one_template_is_refused_without_leaving_a_holder()
    {
        var (_, service, prefab, factory) = Make(new PoolConfiguration());
        var holders = service.Transform.ChildCount;
        Assert.Throws<ArgumentException>(() => service.AddPool(factory, new PoolConfiguration(), prefab));
        // A refused registration must not leave an extra child under the service.
        Assert.Equal(holders, service.Transform.ChildCount);
    }

    [Fact]
    public void A_delayed_despawn_waits_scaled_time_and_spares_a_copy_recycled_meanwhile()
    {
        var (loop, service, prefab, _) = Make(new PoolConfiguration.Builder().WithRecycle(true).Build());
        var item = service.Spawn(prefab)!;
        // The delay ends somewhere between frame 20 and frame 40 at the default step, so the copy
        // is checked on both sides of it.
        service.Despawn(item, 0.5f);
        loop.RunFrames(20);
        Assert.True(item.SceneObject.ActiveSelf);
        loop.RunFrames(20);
        Assert.False(item.SceneObject.ActiveSelf);

        var reused = service.Spawn(prefab)!;
        service.Despawn(reused, 0.5f);
        // Recycled to a new user before the delay ends: the old despawn must not take it away.
        var newOwner = service.Spawn(prefab)!;
        // Old and new user hold the same object, so the reference alone cannot tell whom the
        // waiting despawn was meant for; the service has to tell one spawn from the next.
        Assert.Same(reused, newOwner);
        // Runs well past the delay, so the old despawn has had its chance to strike.
        loop.RunFrames(60);
        Assert.True(newOwner.SceneObject.ActiveSelf);
    }
}

public sealed class PoolServiceInjectionTests
{
    public sealed class Clock;

    public sealed class Injected : Component
    {
        public Clock? Clock;

        /// <summary>
        /// Called by the container on the spawned copy, which shows that default-made copies have
        /// their dependencies filled in.
        /// </summary>
        [Engine.Injection.Inject]
        public void Construct(Clock clock) => Clock = clock;
    }

    [Fact]
    public void Templates_without_a_pool_get_the_default_factory_and_injected_copies()
    {
        var loop = new EngineLoop();
        var service = new SceneObject(loop, "Pools").AddComponent<PoolService>();
        var container = new Engine.Injection.Container();
        container.Install(new OstrumDev.Pooling.Runtime.Installers.PoolInstaller(service));
        container.BindSelf<Clock>();
        container.Build();
        // The service itself is injected before it is configured and used, which gives it what it
        // needs to create pools on demand.
        container.Inject(service);
        service.Configure(new PoolConfiguration.Builder().WithPreload(2).Build());

        var prefab = SceneObject.CreateTemplate("Arrow").AddComponent<Injected>();
        // No AddPool came before this: the first spawn of an unknown template creates its pool,
        // named after the template.
        var arrow = service.Spawn(prefab)!;
        Assert.Same(container.Resolve<Clock>(), arrow.Clock);
        Assert.True(service.HasPoolForItem(prefab));
        Assert.Equal("Arrow Pool", service.Transform.GetChild(0).SceneObject.Name);
        // Two copies were preloaded and one has left for the spawn, so one remains under the
        // holder.
        Assert.Single(service.Transform.GetChild(0).Children);
    }
}
