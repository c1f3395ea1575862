using Farlane.Content.Startup;
using Farlane.Engine.Scene;

namespace Farlane.Dev;

/// <summary>A new player's first picture with a lesson: start-up goes straight to the first hunt, which opens with its first callout.</summary>
static class TutorialShots
{
    public const string FirstLesson = "tutorial-first-lesson";
    const float Settle = 30f;

    [Registers]
    static void Register() => Shots.Register(FirstLesson, static () => Scenes.LoadAsync(BootScene.Name), Settle);
}
