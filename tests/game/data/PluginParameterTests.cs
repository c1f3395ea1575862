/*
 * Checks how plugin parameters are selected, parsed and looked up through the ParameterManager
 * singleton, first on a small hand-made JSON text and then on the shipped texts. Both tests
 * register their texts before they first touch Instance, because the lookup reads from them. Both
 * run inside Isolated.Run, since registered texts and the singleton are static state.
 */
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.ProjectPluginParameters;

namespace Farlane.Tests.Game.Data;

public class PluginParameterTests
{
    [Fact]
    public void Parameters_are_read_once_and_looked_up_exactly() => Isolated.Run(() =>
    {
        // The text stored here is the ending of the next name: "x" selects
        // project-plugin-params-config-x.
        Resources.RegisterText("project-plugin-params-current", "x");
        Resources.RegisterText("project-plugin-params-config-x",
            "{\"parameters\": {\"apprater_enabled\": \"YES\", \"ads_admob_fs_video\": \"id-1\", \"count\": \" 7 \", \"half\": \"1.5\"}}");
        var parameters = ParameterManager.Instance;
        Assert.Same(parameters, ParameterManager.Instance);
        Assert.True(parameters.GetBool("apprater_enabled"));
        Assert.Equal(7, parameters.GetInt("count"));
        // GetInt ignores the spaces around 7, but 1.5 is no whole number and gives 0 instead of an
        // exception or a rounded value.
        Assert.Equal(0, parameters.GetInt("half"));
        Assert.Equal(["apprater_enabled"], parameters.GetAll(k => k.StartsWith("apprater_")).Keys);
        // A null filter selects nothing rather than everything.
        Assert.Empty(parameters.GetAll(null));
        Assert.False(parameters.Has("APPRATER_ENABLED"));
        Assert.Equal("The given key was not present in the dictionary.", Assert.Throws<KeyNotFoundException>(() => parameters.Get("nope")).Message);

        var config = parameters.currentConfig!;
        var back = ParameterConfig.FromJson(config.ToJson());
        Assert.Equal(config.parameters, back.parameters);
        var two = new ParameterConfig();
        two.SetParams(new() { ["a"] = "1", ["b"] = "2" });
        Assert.Equal("\ta: 1\n\tb: 2\n", two.GetDebugString());
    });

    [Fact]
    public void The_shipped_parameters_and_bundle_configuration_read() => Isolated.Run(() =>
    {
        Farlane.Content.TextResources.Register();
        Assert.False(ParameterManager.Instance.GetBool("apprater_enabled"));
        Assert.Equal(1, Zelvo.AssetBundles.AssetBundleManager.GetConfig()!.configVersion);
    });
}
