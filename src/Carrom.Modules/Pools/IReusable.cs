namespace Carrom.Modules.Pools;

/// <summary>A record that can go back to the pool and be used again.</summary>
public interface IReusable
{
    void Clear();
}
