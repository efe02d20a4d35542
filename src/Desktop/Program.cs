using Kolvane.Engine.MonoGame;
using Moonblade;

// The desktop host: the game, drawn in a window by the MonoGame backend.
return GameProgram.Run(args, static (runtime, options) => WindowHost.Run(runtime, WindowHostOptions.From(options, GameOptions.App.Name)),
    WindowHost.WhyNoWindow, WindowHost.NoGraphics);
