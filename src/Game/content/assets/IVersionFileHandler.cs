namespace Modules.ExternalAssets;

/// <summary>The coding of the file that lists the hashes of the stored assets.</summary>
public interface IVersionFileHandler
{
    byte[] Encode(byte[] bytes);

    byte[] Decode(byte[] bytes);
}
