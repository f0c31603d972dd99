namespace Vantor.Local;

/// <summary>The languages that there are texts for. The value 0 stands for no language.</summary>
public enum LanguageEnum
{
    ZH_CN = 1000,
    ZH_TW = 1001,
    EN_US = 2000,
    JA_JP = 3000,
}
