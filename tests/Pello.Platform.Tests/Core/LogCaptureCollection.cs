/*
 * Declares the collection behind LogCapture.Collection, kept out of parallel runs.
 */
namespace Pello.Platform.Tests.Core;

[CollectionDefinition(LogCapture.Collection, DisableParallelization = true)]
public sealed class LogCaptureCollection
{
}
