return Moonblade.GameProgram.Run(args);
