/*
 * Fails when the game's title is null, empty or only white space.
 */
namespace Game.Tests;

public sealed class SmokeTests
{
    [Fact]
    public void The_game_has_a_title() => Assert.False(string.IsNullOrWhiteSpace(GameInfo.Title));
}
