using Quirra.Gameplay.Spawner;

namespace Quirra.Gameplay.Tutorial;

/// <summary>Builds the tutorial for a game: the fixed-step clock's time now, its host and the game's spawner.</summary>
public delegate IHostedTutorial TutorialFactory(float lastTime, ITutorialController host, IBubbleSpawner spawner);
