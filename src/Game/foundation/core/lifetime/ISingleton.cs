/*
 * Lets SingletonManager refresh and release services of different types alike.
 */
namespace Extensions;

public interface ISingleton
{
    void Refresh();

    void Release();
}
