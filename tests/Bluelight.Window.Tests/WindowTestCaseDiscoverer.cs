using Xunit.Abstractions;
using Xunit.Sdk;

namespace Bluelight.Window.Tests;

/// <summary>Finds the <see cref="WindowFactAttribute"/> tests and makes them run on the window thread.</summary>
public sealed class WindowTestCaseDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute) =>
        [new WindowTestCase(diagnostics, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method)];
}
