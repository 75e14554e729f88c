namespace Qingya.Game;

/// <summary>Shown when the server refuses this version: leads to the update.</summary>
public sealed class UpdateUI : BaseUI
{
    private Widget m_go = null!;
    private Widget m_noLink = null!;

    /// <summary>The address is the server's word, so nothing but a web address is opened.</summary>
    public static void GO() => Platform.Current.OpenLink(AccountManager.Instance.m_updateUrl);

    protected override Widget Build() =>
        Dialog("版本更新",
            Banner("道友/告示", 200),
            Well(
                Text($"当前版本 {Platform.Version} 已不能连接服务器。").Centered(),
                Quiet("更新之前仍可离线修炼，进度照常保存。").Centered()),
            m_noLink = Quiet("服主未给出更新地址，请向服主索取新版本。").Centered(),
            Actions(m_go = MainButton("前往更新", GO)));

    // A button that can open nothing would only leave the player guessing.
    protected override void OnShow() =>
        m_noLink.Active = !(m_go.Active = Platform.IsWebLink(AccountManager.Instance.m_updateUrl));
}
