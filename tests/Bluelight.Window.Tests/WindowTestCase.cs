/*
 * Carries an xunit test over to the window thread by overriding only its run and leaving the rest
 * to the base class.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Bluelight.Window.Tests;

/// <summary>A test case whose class is made, run and disposed on the window thread.</summary>
public sealed class WindowTestCase : XunitTestCase
{
    [Obsolete("For the runner, which rebuilds test cases from their serialized form")]
    public WindowTestCase()
    {
    }

    public WindowTestCase(IMessageSink diagnostics, TestMethodDisplay display, TestMethodDisplayOptions displayOptions, ITestMethod method)
        : base(diagnostics, display, displayOptions, method)
    {
    }

    /// <summary>
    /// The returned task ends with the base run's result, so the runner can await the window thread
    /// without being on it.
    /// </summary>
    public override Task<RunSummary> RunAsync(IMessageSink diagnostics, IMessageBus messageBus, object[] constructorArguments,
        ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
        WindowThread.Run(() => base.RunAsync(diagnostics, messageBus, constructorArguments, aggregator, cancellationTokenSource));
}
