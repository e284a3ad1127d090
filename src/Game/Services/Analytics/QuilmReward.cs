/// <summary>The publisher SDK's reward record: what a mission or an advertisement grants.</summary>
public sealed record QuilmReward(string Name, int Amount);
