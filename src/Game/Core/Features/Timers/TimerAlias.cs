// The framework's own timer contract shares its name with a runtime type brought in by the implicit usings;
// this alias makes the plain name mean ours everywhere in the game.
global using ITimer = OstrumDev.Features.Timers.ITimer;
