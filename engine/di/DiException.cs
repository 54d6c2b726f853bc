namespace Engine.DI;

/// <summary>A binding or resolution problem; the message names the type at fault and the context.</summary>
public sealed class DiException : Exception
{
    public DiException(string message) : base(message)
    {
    }

    public DiException(string message, Exception inner) : base(message, inner)
    {
    }
}
