namespace Qingya.Game;

/// <summary>Plays the music and the sound effects, as far as the player's two settings allow.</summary>
public sealed class AudioMgr : SingletonBehavior<AudioMgr>
{
    private const string Music = "BGM";

    private readonly Dictionary<string, AudioClip?> clips = [];

    /// <summary>The start scene's audio source, or one of our own when the scene has none.</summary>
    public AudioSource Player =>
        field ??= GameMgr.Existing?.Children.OfType<AudioSource>().FirstOrDefault()
            ?? Add(new AudioSource { Loop = true });

    /// <summary>Plays an effect once, over whatever is playing.</summary>
    public void Play(string name)
    {
        if (AccountManager.Instance.GetSetting(SettingNames.Effects))
        {
            Player.PlayOneShot(LoadClip(name));
        }
    }

    public AudioClip? LoadClip(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            clips[name] = clip = Resources.LoadAudio("Audio/" + name);
        }

        return clip;
    }

    public void OnSettingChanged(string settingName, bool settingValue)
    {
        if (settingName == SettingNames.Music)
        {
            Player.Clip = settingValue ? LoadClip(Music) : null;
            Player.Play();
        }
    }

    protected override void Awake()
    {
        ClienEventManager.Instance.AddEventListener<string, bool>(EventID.SettingChanged, OnSettingChanged);

        // The account has not loaded yet, so the record itself is asked.
        if (Archive.Instance.settings is { } settings && settings.TryGetValue(SettingNames.Music, out var isOn))
        {
            OnSettingChanged(SettingNames.Music, isOn);
        }
    }
}
