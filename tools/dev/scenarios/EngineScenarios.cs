namespace Farlane.Dev;

/// <summary>The scenarios that hold before there is any game to play.</summary>
static class EngineScenarios
{
    const float BootSeconds = 10f;

    [Registers]
    static void Register() =>
        Scenarios.Register(new Scenario("boot", "the game starts with its content and runs ten seconds without an error")
            .Wait(BootSeconds));
}
