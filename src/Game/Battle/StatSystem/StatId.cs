/// <summary>The kinds of stat; a stats list holds at most one stat per id (4 is unused).</summary>
public enum StatId
{
    Hp = 0,
    MoveSpeed = 1,
    AttackSpeed = 2,
    Damage = 3,
    AttackRange = 5,
    Reward = 6,
    Duration = 7,
    CritChance = 8,
    MultiShotCount = 9,
    CritPower = 10,
    Price = 11,
    ReloadTime = 12,
    AttackTime = 13,
    AttackDelay = 14,
}
