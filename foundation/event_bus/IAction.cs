/*
 * Joins the observable OnAction event with disposal, with and without a payload.
 */
namespace DovraCommon.Events;

public interface IAction : IReadOnlyAction, IDisposable
{
}

public interface IAction<T> : IReadOnlyAction<T>, IDisposable
{
}
