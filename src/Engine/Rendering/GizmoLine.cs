using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>One debug line between two world points.</summary>
public readonly record struct GizmoLine(Vector3 From, Vector3 To, Color Color);
