namespace Starspire;

/// <summary>The "CPI" record of the title data.</summary>
public sealed class CPIAppList
{
    /// <summary>Partners' apps are promoted too.</summary>
    public bool alliance;

    /// <summary>Gems for a partner's app.</summary>
    public int reward;

    public List<CPIAppData?> list = [];
}

/// <summary>A promoted app.</summary>
public sealed class CPIAppData
{
    public const string EveryLanguage = "Global";

    public bool isActive = true;
    public string app_name = "";
    public string icon_url = "";
    public string package_id = "";
    public List<string> locale = [];
    public int reward;
}

/// <summary>The cross-promotion server's answer.</summary>
public sealed class TOCList
{
    public List<TOCData?> list = [];
}

public sealed class TOCData
{
    public string AppName = "";
    public string? Package = "";
    public string Icon = "";
    public string Featured = "0";
    public int Result;
}
