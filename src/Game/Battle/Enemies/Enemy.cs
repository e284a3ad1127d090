using Entities;

namespace Enemies;

/// <summary>
/// An enemy or enemy tower. Only the type exists so far, so enemy templates can be loaded by id; movement, attacks,
/// drops and roads come with the enemies themselves.
/// </summary>
public class Enemy : Entity
{
}
