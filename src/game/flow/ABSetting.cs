namespace Brakmor;

/// <summary>The A/B test group, which picks the table variants and rides on every analytics event.</summary>
public static class ABSetting
{
    const string Key = "ABID";
    const int Unset = -1;
    const int Groups = 2;

    /// <summary>Drawn once for an installation; a debug build takes it from the test settings.</summary>
    public static int ABID
    {
        get
        {
            if (GameManager.IsDebug)
                return Setting.TestSetting.ABTestID;

            int id = Preferences.GetInt(Key, Unset);
            if (id == Unset)
            {
                id = Rng.Range(0, Groups);
                Preferences.Set(Key, id);
                Preferences.Save();
                Log.Info("Set ABID --->" + id);
            }
            return id;
        }
    }
}
