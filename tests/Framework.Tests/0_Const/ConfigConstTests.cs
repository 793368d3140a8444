/*
 * Installs known engine settings and checks that ConfigConst builds its addresses and mediation
 * keys from them. The settings must become current before ConfigConst is read.
 */
using Engine.Settings;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Framework.Tests.Const;

public class ConfigConstTests : EngineTest
{
    [Fact]
    public void Hosts_and_keys_come_from_the_settings_and_keys_stay_secret()
    {
        var s = new EngineSettings();
        s.Set("FileHost", "https://files.test");
        s.Set("MediationAppKey", "k-123");
        s.Set("Mediation_RAD_ID", "rad");
        EngineSettings.Current = s;

        // The host is filled in, while the numbered placeholders stay in the text.
        Assert.Equal("https://files.test/Zelk/cfg/{0}.json", ConfigConst.gamecfgUrl);
        Assert.Equal("https://files.test/f/publicMsg/{0}_{1}_msg.txt", ConfigConst.PublicMsgUrlTemplate);
        Assert.Equal(("k-123", "rad", ""), (ConfigConst.mediationCfg.MediationAppKey, ConfigConst.mediationCfg.Mediation_RAD_ID,
            ConfigConst.mediationCfg.Mediation_Banner_ID));
        // Settings turned into text, for a log say, must not show the key.
        Assert.DoesNotContain("k-123", s.ToString());
        Assert.Equal("", ConfigConst.ClientToken);
    }
}
