namespace Modules.Master;

/// <summary>The coding of the file that lists the installed versions.</summary>
public interface IVersionFileHandler
{
    byte[] Encode(byte[] bytes);

    byte[] Decode(byte[] bytes);
}
