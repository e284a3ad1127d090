// The timer contract shares its name with a runtime type from the implicit usings.
global using ITimer = OstrumDev.Features.Timers.ITimer;
