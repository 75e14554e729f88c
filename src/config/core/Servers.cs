namespace cfg.item;

/// <summary>The worlds offered on the start screen.</summary>
public sealed class ServerConfig(JsonElement root)
    : Table<ServerConfigCfg>(root, ServerConfigCfg.DeserializeServerConfigCfg);

/// <summary>One world and the address of its server.</summary>
public sealed class ServerConfigCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Ip { get; } = row.Text("ip");
    public int Port { get; } = row.Int("port");
    public string Desc { get; } = row.Text("desc");
    public int IsNew { get; } = row.Int("isNew");

    /// <summary>The save-file group, or -1 for the file without a suffix.</summary>
    public int SaveTip { get; } = row.Int("SaveTip");

    public string DataBaseName { get; } = row.Text("dataBaseName");
    public int DataBasePort { get; } = row.Int("dataBasePort");
    public int IsAndroid { get; } = row.Int("isAndroid");

    public static ServerConfigCfg DeserializeServerConfigCfg(JsonRow row) => new(row);
}
