namespace Qingya.Game;

/// <summary>Receives the payment layer's report that a payment has gone through.</summary>
public sealed class NativeToVessa : SingletonBehavior<NativeToVessa>
{
    public event Action? payActionSuccessEvent;

    public void OnPayActionSuccess() => payActionSuccessEvent?.Invoke();
}
