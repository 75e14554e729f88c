namespace Qingya.Tool;

/// <summary>One feature's rows. Every class that implements this is found and run; there is no list to join.</summary>
public interface IRowSource
{
    void AddTo(Catalog catalog);
}
