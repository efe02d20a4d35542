// Ends the program with exit code 0, the convention for success.
return 0;
