using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Strongbox.ShooterKit.Tests")]
