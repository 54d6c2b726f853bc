using System.Runtime.CompilerServices;

// The preference store's crash tests reach its save seam directly.
[assembly: InternalsVisibleTo("Engine.Tests")]
