namespace Engine;

public interface IAsset<TSelf> : IAsset
    where TSelf : class, IAsset<TSelf>
{
    /// <summary>Reads what <see cref="IAsset.Write"/> wrote. It may run on any thread.</summary>
    static abstract TSelf Read(BinaryReader reader);
}
