/*
 * Checks how a container makes copies of templates and new plain objects, and which container
 * supplies their services. The two component classes note in OnCreate whether their service was
 * there, which makes the order of injection and creation visible. Templates are built from
 * SceneObjects with components, then copied through InstantiateTemplate. The parent and child
 * containers bind different services, so the type received tells where it came from.
 */
using Engine.Injection;
using Engine.Scenes;
using Engine.Time;

namespace Engine.Tests.Injection;

public sealed class InstantiatorTests
{
    public interface IService;

    public sealed class Service : IService;

    public sealed class ChildService : IService;

    /// <summary>Writes what it had at OnCreate, so injection order is visible.</summary>
    public sealed class FieldUser : Component
    {
        [Inject]
        public IService? Service;

        public string SeenAtCreate = "";

        protected override void OnCreate() => SeenAtCreate = Service is null ? "none" : "service";
    }

    /// <summary>
    /// Takes its service through a method and counts the calls, so a double injection would show.
    /// </summary>
    public sealed class MethodUser : Component
    {
        public IService? Service;
        public int ConstructCalls;
        public string SeenAtCreate = "";

        [Inject]
        public void Construct(IService service)
        {
            Service = service;
            ConstructCalls++;
        }

        protected override void OnCreate() => SeenAtCreate = Service is null ? "none" : "service";
    }

    /// <summary>
    /// Keeps the maker it was given, so a test can see which container that was and create objects
    /// through it.
    /// </summary>
    public sealed class StateMaker
    {
        public StateMaker(IObjectMaker maker) => Maker = maker;

        public IObjectMaker Maker { get; }
    }

    public sealed class State
    {
        public State(IService service) => Service = service;

        public IService Service { get; }
    }

    [Fact]
    public void Every_component_of_a_copy_is_injected_before_its_OnCreate()
    {
        var loop = new EngineLoop();
        var template = SceneObject.CreateTemplate("Enemy");
        template.AddComponent<FieldUser>();
        var child = SceneObject.CreateTemplate("Weapon");
        child.Transform.SetParent(template.Transform);
        child.AddComponent<MethodUser>();
        // Inactive children are injected too, so they are ready when switched on.
        var hidden = SceneObject.CreateTemplate("Hidden");
        hidden.Transform.SetParent(template.Transform);
        hidden.AddComponent<MethodUser>();
        hidden.SetActive(false);

        var container = new Container();
        container.Bind<IService>().To<Service>();
        var parent = new SceneObject(loop, "Holder");
        // Copies the whole tree below the template, and injects the components on the children as
        // well as those on the root.
        var copy = container.InstantiateTemplate(template, parent.Transform);

        var service = container.Resolve<IService>();
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Same(service, copy.GetComponent<FieldUser>()!.Service);
        Assert.Equal("service", copy.GetComponent<FieldUser>()!.SeenAtCreate);
        var weapon = copy.Transform.GetChild(0).SceneObject.GetComponent<MethodUser>()!;
        Assert.Equal("service", weapon.SeenAtCreate);
        // Being nested in the copied tree must not lead to a second injection.
        Assert.Equal(1, weapon.ConstructCalls);
        var hiddenUser = copy.Transform.GetChild(1).SceneObject.GetComponent<MethodUser>()!;
        Assert.Same(service, hiddenUser.Service);
        // The hidden child has its service, but its OnCreate has not run while it is inactive, so
        // the text is still the initial empty one.
        Assert.Equal("", hiddenUser.SeenAtCreate);
        // Only the copy is injected; the template keeps its null field and can be copied again.
        Assert.Null(template.GetComponent<FieldUser>()!.Service);
    }

    [Fact]
    public void Component_form_returns_the_copys_component_injected_from_the_makers_container()
    {
        // The loop comes first because a copy made without a parent ends up among the root objects
        // of its active scene, as checked below.
        var loop = new EngineLoop();
        var template = SceneObject.CreateTemplate("Block").AddComponent<MethodUser>();
        var parent = new Container();
        parent.Bind<IService>().To<Service>();
        var child = parent.CreateChild();
        child.Bind<IService>().To<ChildService>();

        var copy = child.InstantiateTemplate(template);

        Assert.NotSame(template, copy);
        // Both containers bind the service, and the one that makes the copy decides.
        Assert.IsType<ChildService>(copy.Service);
        Assert.Contains(copy.SceneObject, loop.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void A_factory_bound_in_a_container_makes_new_objects_from_that_container()
    {
        var parent = new Container();
        parent.Bind<IService>().To<Service>();
        parent.BindSelf<StateMaker>();
        var child = parent.CreateChild();
        child.Bind<IService>().To<ChildService>();

        var maker = child.Resolve<StateMaker>().Maker;
        var first = maker.Instantiate<State>();
        var second = maker.Instantiate<State>();

        // StateMaker is bound in the parent, so it holds the parent even though the child was
        // asked. That is why the State objects get Service and not ChildService.
        Assert.Same(parent, maker);
        Assert.NotSame(first, second);
        Assert.IsType<Service>(first.Service);
    }

    [Fact]
    public void Components_cannot_be_built_by_the_container()
    {
        var container = new Container();
        // The refusal comes while binding, before anything is resolved.
        var e = Assert.Throws<InjectionException>(() => container.Bind<FieldUser>().ToSelf());
        Assert.Contains("FieldUser is a component", e.Message);
    }
}
