using Engine.Scenes;

namespace Engine.Tasks;

/// <summary>A component with no behaviour of its own, to host routines on an object (every component can run them).</summary>
public class RoutineRunner : Component
{
}
