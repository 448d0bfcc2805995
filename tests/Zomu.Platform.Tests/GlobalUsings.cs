global using Zomu.Platform.Tests.Support;
