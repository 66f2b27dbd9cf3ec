/*
 * Makes a T on request; callers must handle a null result.
 */
namespace ItemModule;

public interface IFactory<out T>
{
    T? Produce();
}
