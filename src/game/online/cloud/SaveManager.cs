using System.Runtime.Serialization;
using Qingya.Protocol;

namespace Qingya.Game;

/// <summary>The cloud save: the copy of the save record that the game server keeps.</summary>
public sealed partial class SaveManager : SingletonBehavior<SaveManager>, ISaved
{
    private const int OwnAccount = -1;

    public int m_saveDay = -1;
    public int m_loadDay = -1;

    /// <summary>The time of the last upload.</summary>
    public DateTime m_saveTime = Platform.Current.DeviceNow;

    /// <summary>Starts an upload. The save pass comes first, so that the record is whole and current.</summary>
    public void SaveData()
    {
        m_saveTime = TimerCheckManager.Instance.CurDateTime;
        GameMgr.Instance.SaveData();
        ServerConnection.Instance.Client.SendRaw(WireCommand.CloudUpload, CloudImage.Write(Archive.Instance));
    }

    /// <summary>Asks for the account's own copy.</summary>
    public void LoadData() => ZhuanYiData(OwnAccount);

    /// <summary>Asks for the copy of the account with that transfer number.</summary>
    public void ZhuanYiData(int id) => ServerConnection.Instance.Send("LoadDataData", id);

    /// <summary>Makes the image the save and quits, so that the next start loads it.</summary>
    [Rpc]
    public void LoadResult(byte[]? data)
    {
        try
        {
            Archive.Bytes2Struct(CloudImage.Read(data ?? []));
        }
        catch (SerializationException error)
        {
            Log.Error(error.ToString());
            return;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The archive has told the player; the old game plays on and saves as before.
            return;
        }

        TipManager.Instance.ShowMsg("加载存档成功");
        Runtime.Quit();
    }

    public void Init() => m_saveTime = Platform.Current.DeviceNow;

    public void Load()
    {
        var save = Archive.Instance;
        m_saveDay = save.m_saveDay;
        m_loadDay = save.m_loadDay;
        m_saveTime = save.m_saveDataTime;
    }

    public void Save()
    {
        var save = Archive.Instance;
        save.m_saveDay = m_saveDay;
        save.m_loadDay = m_loadDay;
        save.m_saveDataTime = m_saveTime;
    }

    protected override void Awake()
    {
        var client = ServerConnection.Instance.Client;
        client.AddRpc(this);
        client.RawReceived += (command, body) =>
        {
            if (command == WireCommand.CloudDownload)
            {
                LoadResult(body);
            }
        };
    }
}
